namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>A laid-out grid: the content's size, the point that is its pivot and anchor, and every element's place.</summary>
public sealed record RecyclerLayoutData<TElement>(Vector2 Size, Vector2 Anchor, IReadOnlyList<RecyclerLayoutElement<TElement>> LayoutElements)
{
    public Vector2 GetPositionRelativeToContentBottomLeft(RecyclerLayoutElement<TElement> element) => Size * Anchor + element.ElementRect.Min;

    /// <summary>The element's top left corner, with y counted downwards.</summary>
    public Vector2 GetPositionRelativeToContentTopLeft(RecyclerLayoutElement<TElement> element)
    {
        var position = GetPositionRelativeToContentBottomLeft(element);
        return position with { Y = Size.Y - position.Y - element.ElementRect.Height };
    }
}
