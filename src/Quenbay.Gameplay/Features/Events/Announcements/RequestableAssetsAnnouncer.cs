/*
 * Ties an announcement to a downloadable asset. The constructor starts the download and adds its
 * completion as one more condition beside those given to the base class. The popup delegate can
 * then fetch the poster through GetLoadedAsset, until Release disposes the asset.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Announcements;

/// <summary>An announcer that also waits for its poster to be downloaded.</summary>
public sealed class RequestableAssetsAnnouncer : EventAnnouncer
{
    /// <summary>
    /// Null while the base constructor runs and again after Release, so GetLoadedAsset returns null
    /// at those times.
    /// </summary>
    private RequestableAsset? _requestableAsset;

    public RequestableAssetsAnnouncer(
        StorageDictionary? storage,
        string requestableAssetKey,
        DateTime requestableAssetExpirationDate,
        GetPopupRequestDelegate getPopupRequest,
        PopupManager popupManager,
        RequestableAssets requestableAssets,
        params ConditionUtilityConstructor[] conditions)
        : base(storage, getPopupRequest, popupManager, conditions)
    {
        _requestableAsset = new RequestableAsset(requestableAssets, requestableAssetKey, requestableAssetExpirationDate);
        _requestableAsset.DownloadAsset();
        ShowConditions.AddCondition(changed => new RequestableAssetDownloadedConditionChecker(changed, _requestableAsset));
    }

    public LoadedAsset? GetLoadedAsset() => _requestableAsset?.LoadAsset();

    public override void Release()
    {
        _requestableAsset?.Dispose();
        _requestableAsset = null;
        base.Release();
    }
}
