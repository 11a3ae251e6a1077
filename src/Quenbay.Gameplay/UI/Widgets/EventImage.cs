/*
 * Shows a sprite looked up by key in a requestable asset, and hides its owner while there is none.
 * Initialize subscribes to the download event and refreshes at once; when the download arrives,
 * the handler refreshes again. Deinitialize undoes the subscription and also runs on destroy.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events.Artwork;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>
/// A picture taken from a live event's downloaded asset. It shows only while the asset is loaded and holds the picture,
/// and says so every time it looks again.
/// </summary>
public sealed class EventImage(Image image, bool useLocalImage = false) : Component
{
    private readonly Image _image = image;
    private readonly bool _useLocalImage = useLocalImage;
    private RequestableAsset? _requestableAsset;
    private string? _imageKey;

    public event Action? IsShowingChangedEvent;

    public bool IsShowing => Owner.ActiveSelf;

    public void Initialize(RequestableAsset? requestableAsset, string imageKey)
    {
        // Drops the subscription to the previous asset first, so that its later download cannot
        // refresh this image. Listeners therefore hear of a hide before the result of the new
        // lookup.
        Deinitialize();
        (_imageKey, _requestableAsset) = (imageKey, requestableAsset);
        _requestableAsset?.AssetDownloadedEvent += OnAssetDownloaded;
        Refresh();
    }

    public void Deinitialize()
    {
        SetShowing(false);
        _imageKey = null;
        // Cleared after unsubscribing, so a second call finds nothing to remove.
        if (_requestableAsset is not null)
        {
            _requestableAsset.AssetDownloadedEvent -= OnAssetDownloaded;
            _requestableAsset = null;
        }
    }

    public void UpdateImage() => Refresh();

    protected override void OnDestroy() => Deinitialize();

    private void OnAssetDownloaded(RequestableAsset asset) => Refresh();

    private void Refresh()
    {
        bool available;
        // A local image keeps the sprite it already has and shows even without an asset or key.
        if (_useLocalImage)
        {
            available = true;
        }
        else if (_requestableAsset?.LoadAsset() is not { } loaded || _imageKey is null)
        {
            available = false;
        }
        else
        {
            available = loaded.TryGetImage(_imageKey, out var sprite, out _);
            _image.Sprite = sprite;
        }

        SetShowing(available);
    }

    private void SetShowing(bool showing)
    {
        Owner.SetActive(showing);
        // Raised even when the visibility stays the same, so listeners should read IsShowing
        // rather than count the events as flips.
        IsShowingChangedEvent?.Invoke();
    }
}
