/*
 * Measures the union of the rectangles of its active children, leaving out those that the layout
 * ignores, and lets the base class turn the corners into sizes. A change among the children
 * measures again at once.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>Asks for the room that its largest children need.</summary>
public sealed class ChildSizeLayoutElement(
    CalculatedLayoutElement.Axis preferred = CalculatedLayoutElement.Axis.Both,
    CalculatedLayoutElement.Axis minimum = CalculatedLayoutElement.Axis.None) : CalculatedLayoutElement(preferred, minimum)
{
    protected override (Vector2 Min, Vector2 Max) GetMinMaxSizes()
    {
        // If no child counts, both corners stay at zero. Rectangles overlap in the union rather
        // than add up: spans of 0 to 100 and 0 to 160 give 160.
        var bounds = default(Rect);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is RectTransform { Owner.ActiveInHierarchy: true } child && !LayoutSystem.IsIgnored(child))
            {
                bounds = bounds.Union(child.Rect);
            }
        }

        return (bounds.Min, bounds.Max);
    }

    protected override void OnChildrenChanged() => CalcPreferredSize();
}
