/*
 * Measures and places children along one main axis and across the other, with IsVertical deciding
 * which is which. Measure adds sizes up along the main axis and takes the largest across it.
 * PlaceAlong divides the room by those totals, so CalculateLayout must have run for the same axis
 * before SetLayout.
 */
namespace Quenbay.Engine.UI.Layout;

/// <summary>Lays children out in one row or one column.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => SetLayoutProperty(ref field, value); }

    public bool ChildForceExpandWidth { get; set => SetLayoutProperty(ref field, value); }

    public bool ChildForceExpandHeight { get; set => SetLayoutProperty(ref field, value); }

    public bool ChildControlWidth { get; set => SetLayoutProperty(ref field, value); } = true;

    public bool ChildControlHeight { get; set => SetLayoutProperty(ref field, value); } = true;

    public abstract bool IsVertical { get; }

    /// <summary>Whether the children run from the last to the first.</summary>
    protected virtual bool IsReversed => false;

    public override void SetLayout(LayoutAxis axis)
    {
        if (IsMainAxis(axis))
        {
            PlaceAlong(axis);
        }
        else
        {
            PlaceAcross(axis);
        }
    }

    protected override LayoutSize Measure(LayoutAxis axis)
    {
        float min = 0, preferred = 0, flexible = 0;
        var isMainAxis = IsMainAxis(axis);
        for (var i = 0; i < LayoutChildren.Count; i++)
        {
            var child = GetChildSize(LayoutChildren[i], axis);
            var gap = i > 0 ? Spacing : 0;
            min = isMainAxis ? min + gap + child.Min : Math.Max(min, child.Min);
            preferred = isMainAxis ? preferred + gap + child.Preferred : Math.Max(preferred, child.Preferred);
            flexible = isMainAxis ? flexible + child.Flexible : Math.Max(flexible, child.Flexible);
        }

        var padding = Padding.Total(axis);
        // Children of 30 and 50 with spacing 10 and padding 5 on each side prefer 100 along the
        // main axis and 60 across it.
        return new LayoutSize(min + padding, Math.Max(min, preferred) + padding, flexible);
    }

    private bool IsMainAxis(LayoutAxis axis) => IsVertical == (axis == LayoutAxis.Vertical);

    private bool Controls(LayoutAxis axis) => axis == LayoutAxis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private LayoutSize GetChildSize(RectTransform child, LayoutAxis axis)
    {
        var own = child.GetSize(axis);
        // A child whose size is not controlled counts as rigid, but forced expansion can still
        // widen the slot around it.
        var size = Controls(axis) ? LayoutSystem.GetSize(child, axis) : new LayoutSize(own, own, 0);
        var expands = axis == LayoutAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        return expands ? size with { Flexible = Math.Max(size.Flexible, 1) } : size;
    }

    private void PlaceAlong(LayoutAxis axis)
    {
        var room = RectTransform.GetSize(axis);
        var total = GetLayoutSize(axis);
        var surplus = room - total.Preferred;
        // Alignment matters only when room is left and no child takes it. The padding comes off
        // because GetStartOffset adds it again.
        var offset = surplus > 0 && total.Flexible == 0 ? GetStartOffset(axis, total.Preferred - Padding.Total(axis)) : Padding.Leading(axis);
        // With a minimum of 60, a preferred 160 and room for 100, each child gets 0.4 of the way
        // to its preferred size. Below the minimum this stays 0 and the children overflow.
        var towardsPreferred = total.Min == total.Preferred ? 0 : Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1);
        // A surplus of 60 over weights 1 and 2 adds 20 and 40.
        var perFlexible = surplus > 0 && total.Flexible > 0 ? surplus / total.Flexible : 0;
        var isReversed = IsReversed;
        for (var i = 0; i < LayoutChildren.Count; i++)
        {
            var child = LayoutChildren[isReversed ? LayoutChildren.Count - 1 - i : i];
            var wish = GetChildSize(child, axis);
            var slot = float.Lerp(wish.Min, wish.Preferred, towardsPreferred) + (wish.Flexible * perFlexible);
            PlaceInSlot(child, axis, offset, slot);
            offset += slot + Spacing;
        }
    }

    private void PlaceAcross(LayoutAxis axis)
    {
        var room = RectTransform.GetSize(axis);
        var inner = room - Padding.Total(axis);
        for (var i = 0; i < LayoutChildren.Count; i++)
        {
            var wish = GetChildSize(LayoutChildren[i], axis);
            // With 80 inside the padding, a preferred 50 gets 50, a flexible child gets 80, and a
            // minimum of 90 overflows.
            var slot = inner < wish.Min ? wish.Min : Math.Min(inner, wish.Flexible > 0 ? room : wish.Preferred);
            PlaceInSlot(LayoutChildren[i], axis, GetStartOffset(axis, slot), slot);
        }
    }

    private void PlaceInSlot(RectTransform child, LayoutAxis axis, float offset, float slot)
    {
        var size = Controls(axis) ? slot : child.GetSize(axis);
        // A child of 40 in a slot of 100 moves by 30 at an alignment fraction of 0.5.
        PlaceChild(child, axis, offset + ((slot - size) * ChildAlignment.Fraction(axis)), size);
    }
}
