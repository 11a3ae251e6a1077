using System.Runtime.InteropServices;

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
        foreach (var renderer in Renderer.All)
        {
            if (!Layers.Includes(mask, renderer.Owner.Layer) || renderer.IsOverlay != (camera is null) || renderer.IsEmpty)
            {
                continue;
            }

            if (renderer.LocalBounds is { } bounds && !bounds.Transformed(renderer.Transform.LocalToWorld).Overlaps(area))
            {
                continue;
            }

            var key = renderer.SortKey;
            var group = SortingGroup.Of(renderer);
            _entries.Add(new Entry(group?.SortKey ?? key, key, renderer, group));
        }
    }

    private readonly record struct Entry(SortKey Outer, SortKey Inner, Renderer Renderer, SortingGroup? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Outer.CompareTo(other.Outer) is not 0 and var order ? order : Inner.CompareTo(other.Inner);
    }
}
