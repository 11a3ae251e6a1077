using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Rendering;

/// <summary>Sorts every renderer at or under its object as one unit, in which their own orders still count.</summary>
public class SortingGroup : Sortable
{
    private static int _enabledCount;

    static SortingGroup() => ProcessState.OnReset(() => _enabledCount = 0);

    /// <summary>The outermost enabled group above a renderer.</summary>
    internal static SortingGroup? Of(Renderer renderer)
    {
        SortingGroup? outermost = null;
        for (var node = _enabledCount > 0 ? renderer.Transform : null; node is not null; node = node.Parent)
        {
            if (node.Owner.Get<SortingGroup>() is { Enabled: true } group)
            {
                outermost = group;
            }
        }

        return outermost;
    }

    /// <summary>Runs before the group's renderers are drawn; false skips them.</summary>
    protected internal virtual bool BeginDrawing(Batcher batcher) => true;

    protected override void OnEnable() => _enabledCount++;

    protected override void OnDisable() => _enabledCount--;
}
