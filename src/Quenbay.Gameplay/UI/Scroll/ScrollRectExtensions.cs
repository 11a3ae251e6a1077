using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.UI.Layouts;

namespace Quenbay.Gameplay.UI.Scroll;

/// <summary>Scrolls a scroll view whose content is a row or a column to one of its children.</summary>
public static class ScrollRectExtensions
{
    public static void ScrollToElement(this ScrollView scrollRect, int index, float offset = 0)
    {
        if (index >= 0 && index < scrollRect.Content.ChildCount)
        {
            LayoutSystem.ForceUpdate();
            var position = scrollRect.GetNormalizedPosition(index, offset);
            scrollRect.SetPositionAlongAxis(scrollRect.IsRow(), scrollRect.RunsFromRight() ? 1 - position : position);
        }
    }

    /// <summary>The position, from 0 at the start to 1 at the end, at which the child comes first.</summary>
    public static float GetNormalizedPosition(this ScrollView scrollRect, int index, float offset = 0)
    {
        var row = scrollRect.IsRow();
        var axis = row ? LayoutAxis.Horizontal : LayoutAxis.Vertical;
        var group = scrollRect.Content.Owner.Get<LinearLayoutGroup>();
        var lead = index == 0 || group is null ? 0
            : row ? scrollRect.RunsFromRight() ? group.Padding.Right : group.Padding.Left
            : group.Padding.Top;
        var hidden = scrollRect.Content.GetSize(axis) - scrollRect.Viewport.GetSize(axis);
        return hidden > 0 ? (lead + scrollRect.GetItemPosition(index, group) + offset) / hidden : 0;
    }

    /// <summary>Shows the first children: the left end of a row, or its right end where the language reads from the right.</summary>
    public static void ScrollToStart(this ScrollView scrollRect) => scrollRect.SetPositionAlongAxis(scrollRect.IsRow(), scrollRect.RunsFromRight() ? 1 : 0);

    /// <summary>A row that a right-to-left language lays out from its right end, where its first child then stands.</summary>
    public static bool RunsFromRight(this ScrollView scrollRect) =>
        scrollRect.IsRow() && scrollRect.Content.Owner.Get<LinearLayoutGroup>() is VorrLayoutGroup { IsRtl: true };

    /// <summary>
    /// Whether the content runs across rather than down. A layout group on the content tells, since a view may stop
    /// the player's scrolling (a lesson that holds the row still) while the code still scrolls it along its row.
    /// </summary>
    public static bool IsRow(this ScrollView scrollRect) =>
        scrollRect.Content.Owner.Get<LinearLayoutGroup>() is { } group ? !group.IsVertical : scrollRect.Horizontal;

    /// <summary>The length of the children before the given one, with their gaps.</summary>
    public static float GetItemPosition(this ScrollView scrollRect, int index, LinearLayoutGroup? contentContainer) =>
        (contentContainer?.Transform ?? scrollRect.Content).Children.OfType<RectTransform>()
            .Take(index)
            .Sum(child => (scrollRect.IsRow() ? child.SizeDelta.X : child.SizeDelta.Y) + (contentContainer?.Spacing ?? 0));

    /// <summary>Stops the content at a position from 0, its left or top end, to 1.</summary>
    public static void SetPositionAlongAxis(this ScrollView scrollRect, bool horizontal, float position)
    {
        scrollRect.StopMovement();
        if (horizontal)
        {
            scrollRect.HorizontalNormalizedPosition = Mathf.Clamp01(position);
        }
        else
        {
            scrollRect.VerticalNormalizedPosition = 1 - Mathf.Clamp01(position);
        }
    }
}
