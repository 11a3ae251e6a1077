namespace Quenbay.Gameplay.Features.Ads.Providers;

/// <summary>What a provider is doing.</summary>
public enum AdState
{
    None = 0,
    Requesting = 1,
    Available = 2,
    Showing = 3,
}
