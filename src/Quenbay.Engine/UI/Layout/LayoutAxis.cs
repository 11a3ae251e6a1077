namespace Quenbay.Engine.UI.Layout;

/// <summary>An axis of the layout; its value indexes a vector.</summary>
public enum LayoutAxis
{
    Horizontal,
    Vertical,
}
