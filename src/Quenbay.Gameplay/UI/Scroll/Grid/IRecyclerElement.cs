namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>An element of a recycling grid.</summary>
public interface IRecyclerElement
{
    /// <summary>The width and height of the element's view.</summary>
    Vector2 Size { get; }
}
