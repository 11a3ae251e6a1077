using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Ads.Service;

namespace Quenbay.StandIns.Ads;

/// <summary>Stands in for an ad network: every ad is a labelled countdown on the system overlay, and earns nothing.</summary>
public sealed class PlaceholderAds : IAdsService
{
    private readonly Dictionary<(string Network, string Flag), bool> _mediationFlags = [];

    public PlaceholderAds() =>
        Application.PauseChanged += paused => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground);

    public event Action<AppState>? AppStateChanged;

    /// <summary>While set, every load fails for this reason.</summary>
    public string? LoadFailure { get; set; }

    /// <summary>While set, every show fails for this reason before it opens.</summary>
    public string? ShowFailure { get; set; }

    public int LoadCount { get; private set; }

    /// <summary>The ad on screen.</summary>
    public PlaceholderAd? Showing { get; internal set; }

    public void Initialize(Action completed) => Application.Post(completed);

    public void UseDefaultRequestConfiguration()
    {
    }

    public void SetMediationFlag(string network, string flag, bool value, string? messageVersion = null) =>
        _mediationFlags[(network, flag)] = value;

    public void Load(AdType format, string adUnitId, AdRequest request, Action<IFullScreenAd?, AdError?> loaded)
    {
        LoadCount++;
        var error = ToError(LoadFailure);
        Application.Post(() => loaded(error is null ? new PlaceholderAd(this, format) : null, error));
    }

    internal static AdError? ToError(string? message) => message is null ? null : new AdError(1, message, nameof(PlaceholderAds));
}
