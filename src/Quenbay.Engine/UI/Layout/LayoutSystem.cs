/*
 * Queues the roots of changed layout trees and lays them out in passes. MarkDirty climbs from a
 * changed rectangle to the root that has to be redone, and ForceUpdate repeats RunPass until
 * nothing is pending or the pass limit is reached. Rebuild runs Calculate and then Arrange for the
 * widths, and then both again for the heights. The queues are static, so all canvases share them.
 */
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.UI.Layout;

/// <summary>Automatic layout: wishes are gathered bottom-up and rectangles set top-down, first all widths and then all heights.</summary>
public static class LayoutSystem
{
    // Laying one tree out can resize another. Layouts that never settle carry on in the next frame.
    private const int MaxPasses = 8;

    private static readonly List<RectTransform> DirtyRoots = [];
    /// <summary>
    /// The roots of the current pass, copied out so that layouts marked dirty meanwhile go to the
    /// next pass without disturbing the loop.
    /// </summary>
    private static readonly List<RectTransform> Batch = [];
    private static readonly List<IPostLayoutListener> Listeners = [];
    /// <summary>
    /// MarkDirty skips this root, so the resizes made by its own layout do not queue it again.
    /// </summary>
    private static RectTransform? _rebuildingRoot;

    static LayoutSystem() => ProcessState.OnReset(Reset);

    public static bool IsRebuilding { get; private set; }

    public static void MarkDirty(RectTransform rect)
    {
        if (!rect.IsActive)
        {
            return;
        }

        var root = rect;
        // A group's size can depend on its children, so the climb goes on while the parent has an
        // enabled group. A label in a row in a column queues the column; an ignored rectangle is
        // its own root.
        while (root.Parent is RectTransform parent && parent.FindEnabled<LayoutGroup>() is not null && !IsIgnored(root))
        {
            root = parent;
        }

        if (!root.IsLayoutDirty && root != _rebuildingRoot && root.FindEnabled<ILayoutController>() is not null)
        {
            root.IsLayoutDirty = true;
            DirtyRoots.Add(root);
        }
    }

    public static void NotifyAfterNextPass(IPostLayoutListener listener)
    {
        if (!Listeners.Contains(listener))
        {
            Listeners.Add(listener);
        }
    }

    public static void CancelNotification(IPostLayoutListener listener) => Listeners.Remove(listener);

    /// <summary>Fits the canvases to the screen and runs every pending layout now. Does nothing in the middle of a layout.</summary>
    public static void ForceUpdate()
    {
        if (IsRebuilding)
        {
            return;
        }

        IsRebuilding = true;
        try
        {
            Canvas.FitAll();
            for (var pass = 0; pass < MaxPasses && DirtyRoots.Count + Listeners.Count > 0; pass++)
            {
                RunPass();
            }
        }
        finally
        {
            // Reset even after an exception, or every later ForceUpdate would return at once.
            IsRebuilding = false;
        }
    }

    /// <summary>Lays out one tree at once, dirty or not.</summary>
    public static void Rebuild(RectTransform root)
    {
        var outerRoot = _rebuildingRoot;
        _rebuildingRoot = root;
        try
        {
            for (var axis = LayoutAxis.Horizontal; axis <= LayoutAxis.Vertical; axis++)
            {
                Calculate(root, axis);
                Arrange(root, axis);
            }
        }
        finally
        {
            _rebuildingRoot = outerRoot;
        }
    }

    /// <summary>What all the layout elements of a rectangle ask for together.</summary>
    public static LayoutSize GetSize(RectTransform rect, LayoutAxis axis)
    {
        Wish min = default, preferred = default, flexible = default;
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].Enabled)
            {
                var size = element.GetLayoutSize(axis);
                min.Offer(size.Min, element.LayoutPriority);
                preferred.Offer(size.Preferred, element.LayoutPriority);
                flexible.Offer(size.Flexible, element.LayoutPriority);
            }
        }

        // Preferred is raised to at least the minimum: 50 and 30 give 50 and 50.
        return new LayoutSize(min.Value, Math.Max(min.Value, preferred.Value), flexible.Value);
    }

    public static bool IsIgnored(RectTransform rect) => rect.FindEnabled<LayoutElement>() is { IgnoreLayout: true };

    private static void RunPass()
    {
        Batch.Clear();
        Batch.AddRange(DirtyRoots);
        DirtyRoots.Clear();
        // Shallow roots go first, so a nested root is laid out after the trees above it have set
        // its size.
        Batch.Sort(static (a, b) => a.Depth - b.Depth);
        foreach (var root in Batch)
        {
            // Cleared before the activity check, so a root skipped as inactive can be queued again
            // later.
            root.IsLayoutDirty = false;
            try
            {
                if (root.IsActive)
                {
                    Rebuild(root);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        // The count is taken first, so a listener that registers again from its callback waits for
        // another pass. The loop stops once a callback dirties a layout, and the rest hear after
        // that has run.
        for (var count = Listeners.Count; count > 0 && Listeners.Count > 0 && DirtyRoots.Count == 0; count--)
        {
            var listener = Listeners[0];
            Listeners.RemoveAt(0);
            listener.OnPostLayout();
        }
    }

    private static void Calculate(RectTransform rect, LayoutAxis axis)
    {
        if (rect.FindEnabled<LayoutGroup>() is { } group)
        {
            // The children are gathered once, so both axes work on the same list.
            if (axis == LayoutAxis.Horizontal)
            {
                group.GatherChildren();
            }

            for (var i = 0; i < group.LayoutChildren.Count; i++)
            {
                Calculate(group.LayoutChildren[i], axis);
            }
        }

        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].Enabled)
            {
                element.CalculateLayout(axis);
            }
        }
    }

    private static void Arrange(RectTransform rect, LayoutAxis axis)
    {
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Controllers that size this rectangle run before its group, which needs the final
            // size to place the children.
            if (components[i] is ILayoutController controller and not LayoutGroup && components[i].Enabled)
            {
                controller.SetLayout(axis);
            }
        }

        if (rect.FindEnabled<LayoutGroup>() is { } group)
        {
            group.SetLayout(axis);
            for (var i = 0; i < group.LayoutChildren.Count; i++)
            {
                Arrange(group.LayoutChildren[i], axis);
            }
        }
    }

    private static void Reset()
    {
        DirtyRoots.Clear();
        Batch.Clear();
        Listeners.Clear();
    }

    private struct Wish
    {
        private int? _priority;

        public float Value { get; private set; }

        public void Offer(float value, int priority)
        {
            // A comparison with a null priority is false, so the first wish that is not negative
            // is taken. After 10 at priority -1, an offer of 30 at 1 replaces it, 20 at 1 leaves
            // 30, and 100 at 0 is ignored.
            if (value < 0 || priority < _priority)
            {
                return;
            }

            Value = priority == _priority ? Math.Max(Value, value) : value;
            _priority = priority;
        }
    }
}
