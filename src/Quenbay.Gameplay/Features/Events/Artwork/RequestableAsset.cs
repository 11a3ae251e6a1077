using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>One owner's handle on one asset: asks for its download, then loads it once for each language the player reads.</summary>
public sealed class RequestableAsset(RequestableAssets requestableAssets, string key, DateTime expirationTime) : IDisposable
{
    private const double DefaultExpirationSeconds = 3600;

    // What was loaded for an earlier language stays alive until the handle goes, as a screen may still show its pictures, and is
    // taken up again when the player changes back, rather than loaded a second time.
    private readonly List<(string? Language, LoadedAsset Asset)> _earlierLanguages = [];
    private LoadedAsset? _loadedAsset;
    private string? _loadedLanguage;
    private string? _requestedLanguage;

    public event Action<RequestableAsset>? AssetDownloadedEvent;

    public string Key => key;

    public bool Downloaded => requestableAssets.HasRequestBeenFulfilled(key);

    public bool HasLoadedAsset => _loadedAsset is not null;

    /// <summary>None for an empty key.</summary>
    public static RequestableAsset? ConstructRequestableAsset(string? key, double? expirationSeconds, RequestableAssets requestableAssets) =>
        string.IsNullOrEmpty(key)
            ? null
            : new(requestableAssets, key, AntiCheatDateTime.UtcNow.AddSeconds(expirationSeconds ?? DefaultExpirationSeconds));

    public void DownloadAsset() => requestableAssets.Request(key, expirationTime, OnDownloaded);

    /// <summary>
    /// Loaded once, and again after the player changes language, as soon as the asset is on disk in the new one: till then the
    /// language it has stays, and the new one is asked for.
    /// </summary>
    public LoadedAsset? LoadAsset()
    {
        var language = RequestableAssets.CurrentLanguage;
        if (_loadedAsset is { } loaded && _loadedLanguage != language)
        {
            if (TakeEarlier(language) is { } earlier)
            {
                _earlierLanguages.Add((_loadedLanguage, loaded));
                (_loadedAsset, _loadedLanguage) = (earlier, language);
            }
            else if (requestableAssets.HasRequestBeenFulfilled(key, language))
            {
                _earlierLanguages.Add((_loadedLanguage, loaded));
                _loadedAsset = null;
            }
            else if (_requestedLanguage != language)
            {
                _requestedLanguage = language;
                requestableAssets.Request(key, expirationTime, OnDownloaded, language);
            }
        }

        if (_loadedAsset is null && Downloaded)
        {
            _loadedAsset = requestableAssets.Load(key);
            _loadedLanguage = requestableAssets.HasRequestBeenFulfilled(key, language) ? language : null;

            // Another language stands in for the one the player reads, which is asked for now rather than at the next showing.
            if (_loadedAsset is not null && _loadedLanguage is null && _requestedLanguage != language)
            {
                _requestedLanguage = language;
                requestableAssets.Request(key, expirationTime, OnDownloaded, language);
            }
        }

        return _loadedAsset;
    }

    public void Dispose()
    {
        _loadedAsset?.Dispose();
        foreach (var (_, asset) in _earlierLanguages)
        {
            asset.Dispose();
        }

        _earlierLanguages.Clear();
    }

    private LoadedAsset? TakeEarlier(string language)
    {
        for (var i = 0; i < _earlierLanguages.Count; i++)
        {
            if (_earlierLanguages[i].Language == language)
            {
                var earlier = _earlierLanguages[i].Asset;
                _earlierLanguages.RemoveAt(i);
                return earlier;
            }
        }

        return null;
    }

    private void OnDownloaded() => AssetDownloadedEvent?.Invoke(this);
}
