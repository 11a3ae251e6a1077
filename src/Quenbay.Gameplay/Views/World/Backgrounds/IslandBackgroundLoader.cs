using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.Views.World.Visibility;

namespace Quenbay.Gameplay.Views.World.Backgrounds;

/// <summary>Shows an island's ground: one coarse picture from afar, and sharp tiles that are held only while the camera is near.</summary>
public sealed class IslandBackgroundLoader : Component, IViewportVisibilityChangedHandler
{
    /// <summary>The size of one tile in world units, and of a snapshot in pixels.</summary>
    public static readonly Vector2 ImageSize = new(1024, 1024);

    private const int HighResZoomLevel = 1500;

    private readonly List<IslandBackgroundSpriteLoader> _spriteLoaders = [];
    private bool _isVisible;
    private bool _showsTiles;

    public SpriteRenderer RootSpriteRenderer { get; private set; } = null!;

    public IslandSnapshotView IslandSnapshotView { get; private set; } = null!;

    public string Name => Owner.Name;

    public Rect? Bounds => RootSpriteRenderer.Bounds;

    public int? ZoomLevel => HighResZoomLevel;

    public void Initialize(Sprite rootSprite, Vector2 rootScale, IReadOnlyList<string> assetReferences, int width)
    {
        RootSpriteRenderer = new SceneObject("Root", Transform).Add(new SpriteRenderer { Sprite = rootSprite, SortingLayer = SortingLayers.Background });
        RootSpriteRenderer.Transform.LocalScale = rootScale.WithZ();
        IslandSnapshotView = new SceneObject("Snapshot", Transform).Add<IslandSnapshotView>();
        IslandSnapshotView.Initialize(rootScale, RootSpriteRenderer.Bounds);

        for (var i = 0; i < assetReferences.Count; i++)
        {
            var (row, column) = Math.DivRem(i, width);
            var spriteLoader = new SceneObject($"BG_({column}, {row})", Transform).Add<IslandBackgroundSpriteLoader>();
            spriteLoader.Initialize(assetReferences[i], new Vector2(column, -row) * ImageSize);
            spriteLoader.LoadingFinishedEvent += Refresh;
            _spriteLoaders.Add(spriteLoader);
        }

        ViewportVisibilityUpdater.AddHandler(this, updateVisibility: true);
    }

    /// <summary>
    /// Asks for the tiles that the view wants. Of the island that the camera looks at, those that the view would show zoomed
    /// out as far as tiles are shown, so that neither zooming out nor panning a view's width or more waits for one; at the zoom
    /// of an island that is every tile, and closer in it leaves out the far side of the island, which was read and held
    /// without being drawn. Of an island that the view only reaches into, as it does into two or three neighbours at the zoom
    /// of an island, just those in the view: island pictures overlap, and every tile of each neighbour was otherwise read and
    /// held without ever being drawn.
    /// </summary>
    public void UpdateVisibility(bool visible)
    {
        var updater = ViewportVisibilityUpdater.Instance;
        var viewport = updater?.Viewport;
        var isInFocus = viewport is not { } view || Bounds is not { } bounds || bounds.Contains(view.Center);
        var focusArea = viewport is { } margin && updater is not null
            ? Rect.FromCenter(margin.Center, margin.Size * MathF.Max(1, HighResZoomLevel / GameCanvas.LayoutHalfHeight(updater.Camera)))
            : default;

        // Tiles that were shown are kept a while, for a camera that comes back. Those that never showed, as the tiles of an
        // island that the camera passes on its way to another, go at once: held for the delay, every tile of each island
        // passed would be read and wait in memory, beside the tiles of the island the camera stops at.
        var wasShowing = _showsTiles;
        _isVisible = visible;
        foreach (var spriteLoader in _spriteLoaders)
        {
            var isWanted = visible && (viewport is null || spriteLoader.Bounds.Overlaps(isInFocus ? focusArea : viewport.Value));
            if (isWanted == spriteLoader.IsWanted)
            {
                continue;
            }

            if (isWanted)
            {
                spriteLoader.LoadAsset();
            }
            else if (wasShowing && spriteLoader.IsLoaded)
            {
                spriteLoader.UnloadAssetAfterDelay();
            }
            else
            {
                spriteLoader.UnloadAsset();
            }
        }

        Refresh();
    }

    protected override void OnDestroy() => ViewportVisibilityUpdater.TryRemoveHandler(this);

    /// <summary>
    /// The coarse picture stays until every tile wanted is ready. Once the tiles show, one wanted anew as the view moves is read
    /// while it is still in the margin round the view, and only one that reaches the screen unread brings the coarse picture
    /// back, so that no hole ever shows.
    /// </summary>
    private void Refresh()
    {
        var screen = ViewportVisibilityUpdater.Instance?.Camera.VisibleArea;
        var isReady = _isVisible;
        var isAnyWanted = false;
        foreach (var spriteLoader in _spriteLoaders)
        {
            isAnyWanted |= spriteLoader.IsWanted;
            if (spriteLoader.IsWanted && !spriteLoader.IsLoaded && (!_showsTiles || screen is not { } area || spriteLoader.Bounds.Overlaps(area)))
            {
                isReady = false;
                break;
            }
        }

        _showsTiles = isReady && isAnyWanted;
        RootSpriteRenderer.Enabled = !_showsTiles;
        foreach (var spriteLoader in _spriteLoaders)
        {
            spriteLoader.SetVisible(_showsTiles);
        }
    }
}
