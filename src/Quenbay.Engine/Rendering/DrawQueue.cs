using System.Runtime.InteropServices;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Rendering;

/// <summary>Picks the renderers that one view can see and draws them in order.</summary>
internal sealed class DrawQueue
{
    private readonly List<Entry> _entries = [];

    public void Draw(Batcher batcher)
    {
        Collect(batcher.Camera, batcher.VisibleArea);
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();

        var canvas = batcher.Flush();
        var baseState = canvas.SaveCount;
        SortingGroup? group = null;
        var isShown = true;
        foreach (ref readonly var entry in entries)
        {
            if (entry.Group != group)
            {
                Restore(batcher, baseState);
                group = entry.Group;
                isShown = group?.BeginDrawing(batcher) ?? true;
            }

            try
            {
                if (isShown)
                {
                    entry.Renderer.Draw(batcher);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                Restore(batcher, baseState);
            }
        }

        Restore(batcher, baseState);
        _entries.Clear();
    }

    private static void Restore(Batcher batcher, int state) => batcher.Flush().RestoreToCount(state);

    private void Collect(Camera? camera, Rect area)
    {
        var mask = camera?.CullingMask ?? Layers.Everything;
        var isOverlay = camera is null;
        CullingGrid.Refresh();
        var unbounded = CullingGrid.AllUnbounded;
        for (var i = 0; i < unbounded.Count; i++)
        {
            Consider(unbounded[i], mask, isOverlay, area);
        }

        // The draw order is total, so the order in which blocks are visited does not matter.
        var blocks = CullingGrid.AllBlocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            if (blocks[i].Overlaps(area))
            {
                var members = blocks[i].Members;
                for (var j = 0; j < members.Count; j++)
                {
                    Consider(members[j], mask, isOverlay, area);
                }
            }
        }
    }

    private void Consider(Renderer renderer, int mask, bool isOverlay, Rect area)
    {
        if (!Layers.Includes(mask, renderer.Owner.Layer) || renderer.IsOverlay != isOverlay || renderer.IsEmpty)
        {
            return;
        }

        if (renderer.LocalBounds is not null && !renderer.Bounds.Overlaps(area))
        {
            return;
        }

        var key = renderer.SortKey;
        var group = SortingGroup.Of(renderer);
        _entries.Add(new Entry(group?.SortKey ?? key, key, renderer, group));
    }

    private readonly record struct Entry(SortKey Outer, SortKey Inner, Renderer Renderer, SortingGroup? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Outer.CompareTo(other.Outer) is not 0 and var order ? order : Inner.CompareTo(other.Inner);
    }
}
