namespace Quenbay.Gameplay.Features.Ads.Network;

/// <summary>How far the start of the ads service has come.</summary>
public enum AdProviderState
{
    None = 0,
    Initializing = 1,
    Initialized = 2,
    Errored = 3,
}
