using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>One owner's handle on one asset: asks for its download, then loads it once.</summary>
public sealed class RequestableAsset(RequestableAssets requestableAssets, string key, DateTime expirationTime) : IDisposable
{
    private const double DefaultExpirationSeconds = 3600;

    private LoadedAsset? _loadedAsset;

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

    public LoadedAsset? LoadAsset() => _loadedAsset ??= Downloaded ? requestableAssets.Load(key) : null;

    public void Dispose() => _loadedAsset?.Dispose();

    private void OnDownloaded() => AssetDownloadedEvent?.Invoke(this);
}
