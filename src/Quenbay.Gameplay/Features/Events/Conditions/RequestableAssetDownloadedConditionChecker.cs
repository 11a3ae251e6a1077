/*
 * Starts the download of an asset that is not yet on disk and retests when it arrives; an asset
 * already there needs neither.
 */
using Quenbay.Gameplay.Features.Events.Artwork;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Asks for an asset and waits until it is on disk.</summary>
public sealed class RequestableAssetDownloadedConditionChecker(Action changed, RequestableAsset asset) : OneWayConditionChecker(changed)
{
    protected override bool Conditions => asset.Downloaded;

    protected override void StartWatching()
    {
        if (!asset.Downloaded)
        {
            // Subscribed before the request, so that a download which completes within the call is
            // still noticed.
            asset.AssetDownloadedEvent += OnAssetDownloaded;
            asset.DownloadAsset();
        }
    }

    protected override void StopWatching() => asset.AssetDownloadedEvent -= OnAssetDownloaded;

    private void OnAssetDownloaded(RequestableAsset downloaded) => Retest();
}
