using Quenbay.Engine.Hosting;
using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Rendering;

/// <summary>
/// Keeps the enabled renderers in coarse square blocks of the plane, so that a view passes over whole blocks that lie outside
/// it instead of testing each of their renderers. A block's bounds hold all that its renderers draw: a renderer whose
/// placement or own bounds change is looked at again before the next view is collected, and moves to the block of its new
/// centre. Renderers without bounds are never culled and stand apart.
/// </summary>
internal static class CullingGrid
{
    /// <summary>In world units: several blocks to a view at the nearest zoom, a few hundred to a large island.</summary>
    internal const float BlockSize = 256;

    private static readonly Dictionary<(int X, int Y), Block> BlocksByPlace = [];
    private static readonly List<Block> Blocks = [];
    private static readonly List<Renderer> Unbounded = [];
    private static readonly List<Renderer> Moved = [];

    static CullingGrid() => ProcessState.OnReset(() =>
    {
        foreach (var block in Blocks)
        {
            block.Members.ForEach(Forget);
        }

        Unbounded.ForEach(Forget);
        BlocksByPlace.Clear();
        Blocks.Clear();
        Unbounded.Clear();
        Moved.Clear();
    });

    /// <summary>The blocks, in the order in which they were first used; a block may be empty.</summary>
    internal static IReadOnlyList<Block> AllBlocks => Blocks;

    /// <summary>The renderers that are never culled.</summary>
    internal static IReadOnlyList<Renderer> AllUnbounded => Unbounded;

    public static void Add(Renderer renderer)
    {
        if (renderer.GridSlot >= 0)
        {
            return;
        }

        if (renderer.LocalBounds is null)
        {
            renderer.GridSlot = Unbounded.Count;
            Unbounded.Add(renderer);
            return;
        }

        renderer.WatchedTransform = renderer.Transform;
        renderer.WatchedTransform.BoundsWatchers++;
        Place(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        if (renderer.GridSlot < 0)
        {
            return;
        }

        if (renderer.Block is { } block)
        {
            block.Remove(renderer);
        }
        else
        {
            var last = Unbounded[^1];
            Unbounded[renderer.GridSlot] = last;
            last.GridSlot = renderer.GridSlot;
            Unbounded.RemoveAt(Unbounded.Count - 1);
        }

        Forget(renderer);
    }

    /// <summary>Marks the renderer to be placed again before the next view.</summary>
    public static void MarkMoved(Renderer renderer)
    {
        if (renderer.Block is not null && !renderer.IsMoved)
        {
            renderer.IsMoved = true;
            renderer.MovedSlot = Moved.Count;
            Moved.Add(renderer);
        }
    }

    /// <summary>Places again every renderer that moved or changed its bounds, and tightens blocks that lost renderers.</summary>
    public static void Refresh()
    {
        // Reading the bounds brings each transform up to date, so that its next change is reported again.
        for (var i = 0; i < Moved.Count; i++)
        {
            var renderer = Moved[i];
            renderer.IsMoved = false;
            Place(renderer);
        }

        Moved.Clear();
        foreach (var block in Blocks)
        {
            if (block.IsLoose)
            {
                block.Tighten();
            }
        }
    }

    private static void Place(Renderer renderer)
    {
        var bounds = renderer.Bounds;
        var centre = bounds.Center;
        var place = ((int)MathF.Floor(centre.X / BlockSize), (int)MathF.Floor(centre.Y / BlockSize));
        if (!BlocksByPlace.TryGetValue(place, out var block))
        {
            block = new Block();
            BlocksByPlace.Add(place, block);
            Blocks.Add(block);
        }

        if (renderer.Block != block)
        {
            renderer.Block?.Remove(renderer);
            block.Add(renderer);
        }

        block.Include(bounds);
    }

    private static void Forget(Renderer renderer)
    {
        if (renderer.WatchedTransform is { } transform)
        {
            transform.BoundsWatchers--;
            renderer.WatchedTransform = null;
        }

        // A renderer that leaves leaves the moved list too: while nothing draws, nothing empties it.
        if (renderer.IsMoved)
        {
            var last = Moved[^1];
            Moved[renderer.MovedSlot] = last;
            last.MovedSlot = renderer.MovedSlot;
            Moved.RemoveAt(Moved.Count - 1);
            renderer.IsMoved = false;
        }

        renderer.Block = null;
        renderer.GridSlot = -1;
    }

    /// <summary>One square of the plane: the renderers centred in it and a rectangle that holds all they draw.</summary>
    internal sealed class Block
    {
        private bool _hasBounds;

        public List<Renderer> Members { get; } = [];

        public Rect Bounds { get; private set; }

        /// <summary>True once a renderer has left, until the bounds are worked out again from those that remain.</summary>
        public bool IsLoose { get; private set; }

        public bool Overlaps(Rect area) => _hasBounds && Bounds.Overlaps(area);

        public void Add(Renderer renderer)
        {
            renderer.Block = this;
            renderer.GridSlot = Members.Count;
            Members.Add(renderer);
        }

        public void Remove(Renderer renderer)
        {
            var last = Members[^1];
            Members[renderer.GridSlot] = last;
            last.GridSlot = renderer.GridSlot;
            Members.RemoveAt(Members.Count - 1);
            renderer.Block = null;
            IsLoose = true;
        }

        public void Include(Rect bounds)
        {
            // Such a rectangle overlaps no view, and would spoil the block's for its neighbours.
            if (float.IsNaN(bounds.X + bounds.Y + bounds.Width + bounds.Height))
            {
                return;
            }

            Bounds = _hasBounds ? Bounds.Union(bounds) : bounds;
            _hasBounds = true;
        }

        public void Tighten()
        {
            IsLoose = false;
            _hasBounds = false;
            foreach (var member in Members)
            {
                Include(member.Bounds);
            }
        }
    }
}
