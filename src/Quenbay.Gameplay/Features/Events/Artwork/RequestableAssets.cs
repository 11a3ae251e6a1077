/*
 * Keeps a saved queue of requests and an index of the assets on disk, and moves entries from the
 * first to the second by downloading them. The constructor restores both, clears out what is stale
 * and pulls the manifest, without which no download starts. Request adds to the queue,
 * PullNextAsset starts its head, and the success and failure callbacks update the queue before the
 * next pull. Load reads from the index. Serialize must write both back for them to survive, and
 * Release ends the listening for language changes.
 */
using System.Collections;
using Quenbay.Foundation;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Features.Events.LiveOps;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Artwork;

/// <summary>Downloads event artwork, one asset at a time from a saved queue, and keeps it on disk until it expires.</summary>
public sealed class RequestableAssets
{
    public const string LogPrefix = "[RequestableAssets]";
    /// <summary>
    /// Part of the download address and saved with the index, so changing it makes the next start
    /// discard everything downloaded under the earlier number.
    /// </summary>
    public const int CDNVersion = 3;
    public const int ManifestPullRetryTimeInMinutes = 1;
    public const int AssetPullCooldownInMinutes = 2;

    private const string StorageFolderKey = "DownloadedAssets";
    private const string AssetRequestsKey = "AssetRequests";
    private const string DownloadedAssetsKey = "DownloadedAssets";
    private const string CDNVersionKey = "CDNVersion";

    private readonly StorageDictionary _storage;
    private readonly RoutineRunner _routineRunner;
    /// <summary>
    /// The head stays in place while it downloads, and new requests go to the end, so both download
    /// callbacks can take index 0 to be the finished one.
    /// </summary>
    private readonly List<AssetRequest> _assetRequests;
    private readonly Dictionary<string, DownloadedAsset> _downloadedAssets;
    /// <summary>
    /// Null until a manifest has been read, which holds back every download; requests are still
    /// queued meanwhile.
    /// </summary>
    private HashSet<string>? _availableAssets;
    private bool _isCoolingDown;

    public RequestableAssets(StorageDictionary storage, RoutineRunner routineRunner)
    {
        _storage = storage;
        _routineRunner = routineRunner;
        _assetRequests = storage.GetModels(AssetRequestsKey, node => new AssetRequest(node));
        _downloadedAssets = storage.GetDictionaryModels(DownloadedAssetsKey, node => new DownloadedAsset(node));
        // Needs the index loaded above. A save without a version reads as 0 and so counts as
        // outdated.
        CleanUp(isOutdated: storage.Get(CDNVersionKey, 0) != CDNVersion);
        PullManifest();
        Localization.CurrentCultureChangedEvent += OnCultureChanged;
    }

    public static string StorageFolder => Path.Combine(Application.DataFolder, StorageFolderKey);

    public static string URL => AppSettings.Address(EventServers.ContentDeliveryUrl, $"requestableassets/vopa/v{CDNVersion}");

    public static string ManifestURL => AppSettings.Address(URL, DownloadedAssetLanguage.ManifestFileName);

    public bool IsPullingAsset { get; private set; }

    /// <summary>The language in which new requests are made and assets are loaded.</summary>
    public static string CurrentLanguage => Localization.CurrentCulture.ISOCode ?? "";

    /// <summary>Sees to it that the asset is on disk until the given time. Without a language, any will do.</summary>
    public void Request(string key, DateTime expirationDateTime, Action? onSuccess, string? languageISOCode = null)
    {
        // Already on disk: the callback runs before this method returns, and nothing is queued.
        if (HasRequestBeenFulfilled(key, languageISOCode))
        {
            _downloadedAssets[key].ExtendExpirationDate(expirationDateTime);
            onSuccess?.Invoke();
            return;
        }

        // Without a language, a queued request for the key in any language is joined; with one,
        // the language must match, so one key can be queued once per language.
        var request = _assetRequests.Find(queued => queued.Key == key && (languageISOCode is null || queued.LanguageISOCode == languageISOCode));
        if (request is null)
        {
            request = new AssetRequest(key, expirationDateTime, languageISOCode ?? CurrentLanguage);
            _assetRequests.Add(request);
        }

        request.ExtendExpirationDate(expirationDateTime);
        // Removing before adding keeps a handler that asks repeatedly from being called more than
        // once. A null handler changes nothing in either step.
        request.DownloadSuccessEvent -= onSuccess;
        request.DownloadSuccessEvent += onSuccess;
        PullNextAsset();
    }

    /// <summary>
    /// Looks in the index alone, so an asset that has expired since the start still counts as
    /// fulfilled.
    /// </summary>
    public bool HasRequestBeenFulfilled(string key, string? languageISOCode = null) =>
        _downloadedAssets.TryGetValue(key, out var asset) && (languageISOCode is null || asset.HasLanguage(languageISOCode));

    /// <summary>An asset whose files have been damaged is deleted, so that the next request fetches it again.</summary>
    public LoadedAsset? Load(string key, string? languageISOCode = null)
    {
        if (!_downloadedAssets.TryGetValue(key, out var asset))
        {
            Log.Warning($"{LogPrefix} Key '{key}' could not be found in the downloaded assets.");
            return null;
        }

        var loaded = asset.Load(languageISOCode ?? CurrentLanguage);
        if (loaded is null)
        {
            Log.Warning($"{LogPrefix} Failed to load downloaded asset for '{key}'. Deleting the downloaded asset.");
            Delete(key);
        }

        return loaded;
    }

    /// <summary>
    /// The event is static and would otherwise keep this object alive and queueing downloads.
    /// </summary>
    public void Release() => Localization.CurrentCultureChangedEvent -= OnCultureChanged;

    /// <summary>
    /// A download in progress is still in the queue at this point, so quitting midway leaves its
    /// request in the save.
    /// </summary>
    public void Serialize()
    {
        _storage.Set(AssetRequestsKey, _assetRequests, request => request.Serialize());
        _storage.Set(DownloadedAssetsKey, (IReadOnlyDictionary<string, DownloadedAsset>)_downloadedAssets);
        _storage.Set(CDNVersionKey, CDNVersion);
    }

    private static IEnumerator After(int minutes, Action action)
    {
        yield return WaitUntilUTCDateTime.For(TimeSpan.FromMinutes(minutes));
        action();
    }

    /// <summary>
    /// Called from the constructor alone, so an asset that expires during play stays until the next
    /// start.
    /// </summary>
    private void CleanUp(bool isOutdated)
    {
        // Iterates over a copy, as Delete removes entries from the dictionary.
        foreach (var (key, asset) in _downloadedAssets.ToList())
        {
            if (isOutdated || asset.ExpirationDateTime < AntiCheatDateTime.UtcNow)
            {
                Delete(key);
            }
        }

        // Folders are matched to the index by name, so one without an entry, such as a leftover of
        // an unsaved download, is removed.
        foreach (var folder in AssetFolders.List(StorageFolder))
        {
            if (!_downloadedAssets.ContainsKey(folder.Name))
            {
                Log.Warning($"{LogPrefix} Key '{folder.Name}' was not found in the downloaded assets. Deleting the downloaded asset.");
                AssetFolders.Delete(folder.FullName);
            }
        }
    }

    /// <summary>
    /// What is on disk is asked for in the player's new language at once, so that the events' pictures and texts are ready in it
    /// by the time they are next shown, rather than only asked for then.
    /// </summary>
    private void OnCultureChanged(Localization.Culture culture)
    {
        if (culture.ISOCode is not { Length: > 0 } language)
        {
            return;
        }

        var now = AntiCheatDateTime.UtcNow;
        // Copied first, as Request can start a download, whose success changes the dictionary.
        // Expired assets are not worth fetching again.
        foreach (var asset in _downloadedAssets.Values.Where(asset => !asset.HasLanguage(language) && asset.ExpirationDateTime > now).ToList())
        {
            Request(asset.Key, asset.ExpirationDateTime, null, language);
        }
    }

    /// <summary>
    /// The key must be in the index. Files and entry go together, so that HasRequestBeenFulfilled
    /// turns false and a new request downloads again.
    /// </summary>
    private void Delete(string key)
    {
        _downloadedAssets[key].Delete();
        _downloadedAssets.Remove(key);
    }

    private void PullManifest() => _routineRunner.SendWebRequest(EventServers.Get(ManifestURL), OnManifestPulled);

    /// <summary>
    /// A failed or unreadable manifest is pulled again after a minute, for as long as it takes; a
    /// good one is kept and not pulled again.
    /// </summary>
    private void OnManifestPulled(HttpRequest request)
    {
        if (!request.IsError() && RequestableAssetManifest.TryParse(request.Text) is { } manifest)
        {
            _availableAssets = [.. manifest.Assets];
            PullNextAsset();
            return;
        }

        Log.Warning(request.IsError()
            ? $"{LogPrefix} Error pulling asset manifest: {request.Error}"
            : $"{LogPrefix} Invalid JSON received. Can't parse manifest.");
        _routineRunner.StartRoutine(After(ManifestPullRetryTimeInMinutes, PullManifest));
    }

    /// <summary>
    /// Can be called at any time: it does nothing while a download runs, a cooldown lasts, the
    /// manifest is missing or the queue is empty.
    /// </summary>
    private void PullNextAsset()
    {
        while (!IsPullingAsset && !_isCoolingDown && _availableAssets is not null && _assetRequests is [var next, ..])
        {
            // Requests that are expired or not on offer are dropped so that they cannot block the
            // rest: with A expired, B not offered and C valid, A and B go and C starts.
            if (next.ExpirationDateTime < AntiCheatDateTime.UtcNow || !_availableAssets.Contains(next.Key))
            {
                _assetRequests.RemoveAt(0);
            }
            else
            {
                // Set before the routine starts, which ends the loop and cannot overwrite a reset
                // made by a callback that runs at once.
                IsPullingAsset = true;
                _routineRunner.StartRoutine(next.DownloadRoutine(OnAssetDownloadSuccess, OnAssetDownloadFailed));
            }
        }
    }

    private void OnAssetDownloadSuccess(DownloadedAssetLanguage language, DateTime expirationDateTime)
    {
        // The request must go before PullNextAsset below, or the same download would start again.
        _assetRequests.RemoveAt(0);
        if (_downloadedAssets.TryGetValue(language.Key, out var asset))
        {
            // A further language joins the existing entry, so those already on disk stay usable.
            asset.AddLanguage(language);
            asset.ExtendExpirationDate(expirationDateTime);
        }
        else
        {
            _downloadedAssets.Add(language.Key, new DownloadedAsset(language, expirationDateTime));
        }

        IsPullingAsset = false;
        PullNextAsset();
    }

    private void OnAssetDownloadFailed(string error)
    {
        Log.Warning($"{LogPrefix} Error downloading asset: {error}");
        // The failed request moves to the end, so A, B becomes B, A and one bad asset does not
        // hold up the others. It is tried again when its turn comes.
        _assetRequests.Add(_assetRequests[0]);
        _assetRequests.RemoveAt(0);
        IsPullingAsset = false;
        // Requests made during the cooldown are queued without starting a download.
        _isCoolingDown = true;
        _routineRunner.StartRoutine(After(AssetPullCooldownInMinutes, EndCooldown));
    }

    /// <summary>
    /// Has to pull as well as clear the flag, since nothing else restarts a queue that filled up
    /// meanwhile.
    /// </summary>
    private void EndCooldown()
    {
        _isCoolingDown = false;
        PullNextAsset();
    }
}
