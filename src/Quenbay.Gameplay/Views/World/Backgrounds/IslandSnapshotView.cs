/*
 * Switches an island's snapshot sprite on and off from two inputs: the visibility that the
 * viewport updater reports and the static flag that hides tiles. Either change ends in Refresh,
 * which decides from both. The view also owns the texture behind the sprite: the creator asks for
 * it, fills it and hands back a sprite made from it.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Visibility;

namespace Quenbay.Gameplay.Views.World.Backgrounds;

/// <summary>Shows all that stands on an island as one picture while the camera is too far away for the real things.</summary>
public sealed class IslandSnapshotView : Component, IViewportVisibilityChangedHandler
{
    public const int ZoomThreshold = 1500;

    private SpriteRenderer _snapshotSpriteRenderer = null!;
    private WritableTexture? _snapshotTexture;
    private bool _isVisible;

    public string Name => Owner.Name;

    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    public Rect? Bounds { get; private set; }

    public int? ZoomLevel => ZoomThreshold;

    /// <summary>Whether the camera would draw the snapshot now.</summary>
    public bool IsOnScreen =>
        _snapshotSpriteRenderer.Enabled && ViewportVisibilityUpdater.Instance?.Camera.VisibleArea.Overlaps(Bounds.GetValueOrDefault()) == true;

    public void Initialize(Vector2 rootScale, Rect bounds)
    {
        // The renderer comes before the two registrations below, because both lead to Refresh,
        // which writes to it.
        _snapshotSpriteRenderer = Owner.Add(new SpriteRenderer { SortingLayer = SortingLayers.Ground });
        Transform.LocalScale = rootScale.WithZ();
        Bounds = bounds;
        ViewportVisibilityUpdater.AddHandler(this, updateVisibility: true);
        IsometricGridView.TilesHiddenChangedEvent += Refresh;
    }

    public void UpdateVisibility(bool visible)
    {
        _isVisible = visible;
        Refresh(IsometricGridView.TilesHidden);
    }

    /// <summary>
    /// Makes the texture on the first call and returns the same one afterwards, resized if the size
    /// differs, so a new snapshot overwrites the old. The caller must not dispose it, as OnDestroy
    /// does.
    /// </summary>
    public WritableTexture GetSnapshotTexture(int width, int height)
    {
        _snapshotTexture ??= new WritableTexture(width, height, TextureFilter.Mipmapped);
        if ((_snapshotTexture.Width, _snapshotTexture.Height) != (width, height))
        {
            _snapshotTexture.Resize(width, height);
        }

        return _snapshotTexture;
    }

    public void UpdateSnapshot(Sprite sprite) => _snapshotSpriteRenderer.Sprite = sprite;

    /// <summary>
    /// The tile event is static and would keep a destroyed view reachable, and calling Refresh, if
    /// the handler stayed on it.
    /// </summary>
    protected override void OnDestroy()
    {
        _snapshotTexture?.Dispose();
        ViewportVisibilityUpdater.TryRemoveHandler(this);
        IsometricGridView.TilesHiddenChangedEvent -= Refresh;
    }

    /// <summary>
    /// The visibility flag works in reverse here: a report of true turns the snapshot off. It shows
    /// only when both inputs are false.
    /// </summary>
    private void Refresh(bool tilesHidden) => _snapshotSpriteRenderer.Enabled = !_isVisible && !tilesHidden;
}
