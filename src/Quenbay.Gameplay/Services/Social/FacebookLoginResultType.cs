namespace Quenbay.Gameplay.Services.Social;

/// <summary>How an attempt to link the social account ended.</summary>
public enum FacebookLoginResultType
{
    Success = 0,
    Cancelled = 1,
    Error = 2,
}
