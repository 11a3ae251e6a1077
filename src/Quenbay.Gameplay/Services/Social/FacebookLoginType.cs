namespace Quenbay.Gameplay.Services.Social;

/// <summary>How the social account is logged in.</summary>
public enum FacebookLoginType
{
    None = 0,
    Classic = 1,
    LimitedTracking = 2,
    Tracking = 3,
}
