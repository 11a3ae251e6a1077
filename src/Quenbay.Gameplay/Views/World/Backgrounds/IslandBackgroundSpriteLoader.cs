using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Routines;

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

    public void Initialize(string asset, Vector2 position)
    {
        Transform.LocalPosition = position.WithZ();
        _spriteRenderer = Owner.Add(new SpriteRenderer { Sprite = SpriteLibrary.Find(asset), SortingLayer = SortingLayers.Background, Enabled = false });
    }

    /// <summary>A tile that failed to load is not tried again while it is wanted.</summary>
    public void LoadAsset()
    {
        StopRoutine(_unloadAfterDelayRoutine);
        _loadRoutine ??= StartRoutine(Load());
    }

    public void SetVisible(bool visible) => _spriteRenderer.Enabled = visible && IsLoaded;

    /// <summary>Lets the tile go now, and gives up its reading if it is not done.</summary>
    public void UnloadAsset()
    {
        StopRoutine(_unloadAfterDelayRoutine);
        Unload();
    }

    public void UnloadAssetAfterDelay()
    {
        StopRoutine(_unloadAfterDelayRoutine);
        _unloadAfterDelayRoutine = StartRoutine(UnloadAfterDelay());
    }

    protected override void OnDestroy() => Unload();

    private IEnumerator Load()
    {
        var loading = _spriteRenderer.Sprite is { } sprite ? SpriteLibrary.Preload(sprite) : Task.FromResult(false);
        yield return new WaitUntil(() => loading.IsCompleted);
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
