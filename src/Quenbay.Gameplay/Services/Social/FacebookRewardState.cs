namespace Quenbay.Gameplay.Services.Social;

/// <summary>How far the one-time reward for linking an account has come.</summary>
public enum FacebookRewardState
{
    NotAwarded = 0,
    AvailableToCollect = 1,
    Received = 2,
}
