using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Features.Ads.Providers;

public delegate void AvailabilityChangedEventHandler();

/// <summary>A waterfall over the providers of one format: the first that is ready shows, and the order is then drawn anew.</summary>
public sealed class AdProviderCollection
{
    private readonly AdProviderPool _adProviderPool;
    private readonly List<IAdProvider> _providers;

    public AdProviderCollection(AdProviderPool adProviderPool, AdType adType)
    {
        _adProviderPool = adProviderPool;
        _providers = adProviderPool.GetAdProviders(adType);
        foreach (var provider in _providers)
        {
            provider.AvailabilityChangedEvent += _ => AvailabilityChangedEvent?.Invoke();
        }
    }

    public event AvailabilityChangedEventHandler? AvailabilityChangedEvent;

    public bool IsReady => FirstReady is not null;

    private IAdProvider? FirstReady => _providers.Find(static provider => provider.IsReady);

    /// <summary>Says whether the show started. The callback is called either way.</summary>
    public bool ShowAd(AdWatchedDelegate? callback, VideoSource source)
    {
        if (FirstReady is { } provider)
        {
            _providers.ShuffleNonAlloc();
            if (_adProviderPool.ShowAd(provider, callback, source))
            {
                return true;
            }

            Log.Error($"[{nameof(AdProviderCollection)}] Failed to ShowAd for '{provider.GetType().Name}'");
        }

        callback?.Invoke(false);
        return false;
    }
}
