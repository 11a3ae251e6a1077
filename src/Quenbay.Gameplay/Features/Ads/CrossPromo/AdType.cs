namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>The three shapes of a promotion of another game.</summary>
public enum AdType
{
    Interstitial = 0,
    Banner = 1,
    Icon = 2,
    Count = 3,
}
