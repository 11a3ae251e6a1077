namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>Whether elements fill a grid column by column or row by row.</summary>
public enum LayoutDirection
{
    TopToBottom,
    LeftToRight,
}
