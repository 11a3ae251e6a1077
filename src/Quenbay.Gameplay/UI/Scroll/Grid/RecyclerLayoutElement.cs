namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>Where one element and its cell lie, measured from the content's pivot.</summary>
public readonly record struct RecyclerLayoutElement<TElement>(TElement Element, Rect ElementRect, Rect CellRect);
