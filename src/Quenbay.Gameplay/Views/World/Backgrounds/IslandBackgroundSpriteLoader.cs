using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Views.World.Visibility;

namespace Quenbay.Gameplay.Views.World.Backgrounds;

/// <summary>One sharp tile of an island's ground, decoded in the background and freed a little after it was last wanted.</summary>
public sealed class IslandBackgroundSpriteLoader : Component
{
    private const float UnloadDelaySeconds = 2;

    private SpriteRenderer _spriteRenderer = null!;
    private Routine? _loadRoutine;
    private Routine? _unloadAfterDelayRoutine;

    public event Action? LoadingFinishedEvent;

    public bool IsLoaded { get; private set; }

    /// <summary>Whether the tile was last asked to load rather than to go.</summary>
    public bool IsWanted { get; private set; }

    /// <summary>Where the tile lies in the world: its square of the island's ground, below and right of its corner, and wherever its picture reaches.</summary>
    public Rect Bounds
    {
        get
        {
            var size = IslandBackgroundLoader.ImageSize;
            return new Rect(0, -size.Y, size.X, size.Y).Transformed(Transform.LocalToWorld).Union(_spriteRenderer.Bounds);
        }
    }

    public void Initialize(string asset, Vector2 position)
    {
        Transform.LocalPosition = position.WithZ();
        _spriteRenderer = Owner.Add(new SpriteRenderer { Sprite = SpriteLibrary.Find(asset), SortingLayer = SortingLayers.Background, Enabled = false });
    }

    /// <summary>A tile that failed to load is not tried again while it is wanted.</summary>
    public void LoadAsset()
    {
        IsWanted = true;
        StopRoutine(_unloadAfterDelayRoutine);
        _loadRoutine ??= StartRoutine(Load());
    }

    public void SetVisible(bool visible) => _spriteRenderer.Enabled = visible && IsLoaded;

    /// <summary>Lets the tile go now, and gives up its reading if it is not done.</summary>
    public void UnloadAsset()
    {
        IsWanted = false;
        StopRoutine(_unloadAfterDelayRoutine);
        Unload();
    }

    public void UnloadAssetAfterDelay()
    {
        IsWanted = false;
        StopRoutine(_unloadAfterDelayRoutine);
        _unloadAfterDelayRoutine = StartRoutine(UnloadAfterDelay());
    }

    protected override void OnDestroy() => Unload();

    /// <summary>
    /// Reads the tile at the mipmap level that the camera samples it at, which from the distance at which an island's tiles
    /// are first wanted is half size or less: whole, every tile of the island and of the neighbours whose pictures reach into
    /// the view would hold four times what it shows. A camera that comes closer while they are read has them read finer
    /// before they show, so that the first frame to draw them does not read them again itself.
    /// </summary>
    private IEnumerator Load()
    {
        var sprite = _spriteRenderer.Sprite;
        var finest = sprite is null ? 0 : SampledLevel(sprite);
        var loading = sprite is null ? Task.FromResult(false) : SpriteLibrary.Preload(sprite, finest);
        while (true)
        {
            yield return new WaitUntil(() => loading.IsCompleted);
            if (loading is not { IsCompletedSuccessfully: true, Result: true } || Graphics.Context is null
                || sprite?.Texture is not AtlasPage page || page.IsUploadedAt(finest = Math.Min(finest, SampledLevel(sprite))))
            {
                break;
            }

            // Decoded coarser than the camera now samples, or not uploaded yet.
            yield return null;
            loading = SpriteLibrary.Preload(sprite, finest);
        }

        IsLoaded = loading is { IsCompletedSuccessfully: true, Result: true };
        if (IsLoaded)
        {
            LoadingFinishedEvent?.Invoke();
        }
        else
        {
            Log.Error($"[SpriteLoader-{Owner.Name}] Cannot show background, because the asset '{_spriteRenderer.Sprite}' failed to load");
        }
    }

    /// <summary>The mipmap level that the main camera samples the tile at, at its zoom now.</summary>
    private int SampledLevel(Sprite sprite)
    {
        if (ViewportVisibilityUpdater.Instance?.Camera is not { } camera || camera.VisibleArea.Height <= 0)
        {
            return 0;
        }

        var pixelsPerUnit = camera.PixelSize.Y / camera.VisibleArea.Height;
        return Batcher.MipmapLevelAt(pixelsPerUnit * MathF.Abs(Transform.WorldScale.X) / sprite.PixelsPerUnit);
    }

    private IEnumerator UnloadAfterDelay()
    {
        yield return new WaitForSeconds(UnloadDelaySeconds);
        Unload();
    }

    private void Unload()
    {
        if (_loadRoutine is not null && _spriteRenderer.Sprite is { } sprite)
        {
            StopRoutine(_loadRoutine);
            SpriteLibrary.Unload(sprite);
        }

        _loadRoutine = null;
        IsLoaded = false;
        SetVisible(false);
    }
}
