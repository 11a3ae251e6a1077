namespace Quenbay.Gameplay.Features.Ads.Providers;

public delegate void AdAvailabilityChangedEventHandler(IAdProvider adProvider);

/// <summary>One source of one format of ad.</summary>
public interface IAdProvider
{
    event AdAvailabilityChangedEventHandler? AvailabilityChangedEvent;

    AdProviderType AdProviderType { get; }

    AdState AdState { get; }

    bool IsReady { get; }

    /// <summary>Says whether the show started. Only then is the callback called, once, when it ends.</summary>
    bool ShowAd(VideoSource videoSource, AdWatchedDelegate callback);
}
