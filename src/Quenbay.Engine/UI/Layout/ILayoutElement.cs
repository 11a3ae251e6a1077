namespace Quenbay.Engine.UI.Layout;

/// <summary>A component that asks for room for its rectangle.</summary>
public interface ILayoutElement
{
    /// <summary>Among the elements of one object, the highest priority that states a wish wins.</summary>
    int LayoutPriority { get; }

    /// <summary>Brings the wishes up to date; the children have already done so. Widths are final before heights are calculated.</summary>
    void CalculateLayout(LayoutAxis axis)
    {
    }

    LayoutSize GetLayoutSize(LayoutAxis axis);
}
