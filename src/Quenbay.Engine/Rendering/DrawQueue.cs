using System.Runtime.InteropServices;
using Quenbay.Engine.Maths;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Rendering;

/// <summary>
/// Picks the renderers that one view can see and draws them in order. Outside sorting groups, the parts that renderers hand
/// over may be drawn out of that order where they overlap nothing drawn between, so that parts from one texture go to the card
/// in one call: sprites of one page apart from each other across a city, or the level signs over its buildings.
/// </summary>
internal sealed class DrawQueue
{
    private readonly List<Entry> _entries = [];
    private readonly List<Part> _parts = [];
    private readonly DrawGrouping<Part> _grouping = new();

    /// <summary>Adds a part that may be drawn out of order where it overlaps nothing drawn between.</summary>
    /// <param name="bounds">The upright rectangle in the view's world that holds all it draws.</param>
    /// <param name="fill">What it draws with, which says whether it can join a run of others.</param>
    public void Add(Renderer renderer, int part, Rect bounds, in Fill fill)
    {
        var run = Batcher.RunOf(fill);
        _parts.Add(new Part(renderer, part, bounds, run?.Texture, run?.Shading ?? default, IsFixed: false));
    }

    /// <summary>Adds a part that keeps its place: everything before it is drawn before it, and everything after it after.</summary>
    public void AddFixed(Renderer renderer, int part) => _parts.Add(new Part(renderer, part, default, null, default, IsFixed: true));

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
                DrawParts(batcher, baseState);
                Restore(batcher, baseState);
                group = entry.Group;
                isShown = group?.BeginDrawing(batcher) ?? true;
            }

            if (group is null)
            {
                QueueParts(entry.Renderer, batcher);
                continue;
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

        DrawParts(batcher, baseState);
        Restore(batcher, baseState);
        _entries.Clear();
    }

    private void QueueParts(Renderer renderer, Batcher batcher)
    {
        var before = _parts.Count;
        try
        {
            renderer.Queue(this, batcher);
        }
        catch (Exception exception)
        {
            // Half its parts could open a clip that nothing closes.
            Log.Exception(exception);
            _parts.RemoveRange(before, _parts.Count - before);
        }
    }

    private void DrawParts(Batcher batcher, int baseState)
    {
        var margin = 1 / batcher.PixelsPerUnit;
        var start = 0;
        for (var i = 0; i <= _parts.Count; i++)
        {
            if (i == _parts.Count || _parts[i].IsFixed)
            {
                _grouping.Group(_parts, start, i - start, batcher.VisibleArea, margin);
                start = i + 1;
            }
        }

        Renderer? failed = null;
        foreach (var part in _parts)
        {
            if (part.Renderer == failed)
            {
                continue;
            }

            try
            {
                part.Renderer.DrawPart(batcher, part.Index);
            }
            catch (Exception exception)
            {
                // The rest of its parts could close a clip that it never opened.
                Log.Exception(exception);
                Restore(batcher, baseState);
                failed = part.Renderer;
            }
        }

        _parts.Clear();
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

    /// <param name="Index">Which of its renderer's parts it is.</param>
    /// <param name="IsFixed">Set where the part keeps its place; its bounds and run then do not count.</param>
    private readonly record struct Part(Renderer Renderer, int Index, Rect Bounds, Texture? Texture, Shading Shading, bool IsFixed) : IGroupedDraw;

    private readonly record struct Entry(SortKey Outer, SortKey Inner, Renderer Renderer, SortingGroup? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Outer.CompareTo(other.Outer) is not 0 and var order ? order : Inner.CompareTo(other.Inner);
    }
}
