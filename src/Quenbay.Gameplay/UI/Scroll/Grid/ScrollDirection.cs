namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>The axis along which a grid grows without bound.</summary>
public enum ScrollDirection
{
    Horizontal,
    Vertical,
}
