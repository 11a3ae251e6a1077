/*
 * Merges the visibility of several chunks into one flag for an object. Each chunk's change leads
 * to a fresh check of them all, and the event is raised only when the combined answer flips.
 * Release ends the subscriptions.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Views.World.Visibility;

/// <summary>The visibility of one object: it is visible while any chunk under it is.</summary>
public sealed class IslandVisibilityHandler
{
    private readonly List<IslandVisibilityChunk> _islandVisibilityChunks;

    public IslandVisibilityHandler(List<IslandVisibilityChunk> chunks)
    {
        _islandVisibilityChunks = chunks;
        chunks.ForEach(chunk => chunk.VisibilityChangedEvent += OnChunkChanged);
        // Nobody can have subscribed yet, so the owner must read IsVisible itself after
        // construction.
        Recalculate();
    }

    public event Action<bool>? VisibilityChangedEvent;

    public bool IsVisible { get; private set; } = true;

    public void Release() => _islandVisibilityChunks.ForEach(chunk => chunk.VisibilityChangedEvent -= OnChunkChanged);

    private void OnChunkChanged(bool isVisible) => Recalculate();

    private void Recalculate()
    {
        // An empty list counts as not visible.
        if (IsVisible != _islandVisibilityChunks.Exists(static chunk => chunk.IsVisible))
        {
            IsVisible = !IsVisible;
            VisibilityChangedEvent?.Invoke(IsVisible);
        }
    }
}
