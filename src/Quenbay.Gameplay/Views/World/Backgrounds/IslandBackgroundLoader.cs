using Quenbay.Engine.Rendering;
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

    public void UpdateVisibility(bool visible)
    {
        if (_isVisible == visible)
        {
            return;
        }

        // Tiles that were shown are kept a while, for a camera that comes back. Those of an island that leaves the view before
        // they are all ready, as one does that the camera passes on its way to another, never showed and go at once: held for
        // the delay, every tile of each island passed would be read whole and wait in memory, beside the tiles of the island
        // the camera stops at.
        var wereShown = _spriteLoaders.TrueForAll(static spriteLoader => spriteLoader.IsLoaded);
        _isVisible = visible;
        foreach (var spriteLoader in _spriteLoaders)
        {
            if (visible)
            {
                spriteLoader.LoadAsset();
            }
            else if (wereShown)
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

    // The coarse picture stays until the last tile is ready.
    private void Refresh()
    {
        var showsTiles = _isVisible && _spriteLoaders.TrueForAll(static spriteLoader => spriteLoader.IsLoaded);
        RootSpriteRenderer.Enabled = !showsTiles;
        foreach (var spriteLoader in _spriteLoaders)
        {
            spriteLoader.SetVisible(showsTiles);
        }
    }
}
