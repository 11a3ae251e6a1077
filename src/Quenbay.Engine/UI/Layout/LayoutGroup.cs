using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI.Layout;

/// <summary>The base of components that place their children automatically.</summary>
public abstract class LayoutGroup : UIComponent, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = [];
    private readonly LayoutSize[] _totals = new LayoutSize[2];

    public Padding Padding { get; set => SetLayoutProperty(ref field, value); }

    public TextAnchor ChildAlignment { get; set => SetLayoutProperty(ref field, value); }

    public int LayoutPriority => 0;

    /// <summary>The active children that do not ignore layout, as of the last pass.</summary>
    public IReadOnlyList<RectTransform> LayoutChildren => _children;

    public void CalculateLayout(LayoutAxis axis) => _totals[(int)axis] = Measure(axis);

    public LayoutSize GetLayoutSize(LayoutAxis axis) => _totals[(int)axis];

    public abstract void SetLayout(LayoutAxis axis);

    internal void GatherChildren()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.Owner.ActiveSelf && !LayoutSystem.IsIgnored(child))
            {
                _children.Add(child);
            }
        }
    }

    protected abstract LayoutSize Measure(LayoutAxis axis);

    /// <summary>Where content of the given size starts, from the left or top edge, to honour padding and alignment.</summary>
    protected float GetStartOffset(LayoutAxis axis, float contentSize) =>
        Padding.Leading(axis) + ((RectTransform.GetSize(axis) - contentSize - Padding.Total(axis)) * ChildAlignment.Fraction(axis));

    /// <summary>Puts a child's left or top edge at a distance from the group's.</summary>
    protected static void PlaceChild(RectTransform child, LayoutAxis axis, float offset, float size)
    {
        var (position, sizeDelta) = (child.AnchoredPosition, child.SizeDelta);
        sizeDelta[(int)axis] = size;
        position[(int)axis] = axis == LayoutAxis.Horizontal ? offset + (size * child.Pivot.X) : -offset - (size * (1 - child.Pivot.Y));
        child.Place(Vector2.UnitY, Vector2.UnitY, position, sizeDelta);
    }

    protected override void OnRectChanged() => SetLayoutDirty();

    protected override void OnChildrenChanged() => SetLayoutDirty();
}
