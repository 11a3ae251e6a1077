namespace Quenbay.Gameplay.Features.Ads;

/// <summary>The formats of full-screen ad.</summary>
public enum AdType
{
    Video = 0,
    Interstitial = 1,
    RewardedInterstitial = 2,
    AppOpen = 3,
}
