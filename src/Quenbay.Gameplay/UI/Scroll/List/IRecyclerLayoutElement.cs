namespace Quenbay.Gameplay.UI.Scroll.List;

/// <summary>An element of a recycling list.</summary>
public interface IRecyclerLayoutElement
{
    /// <summary>The element's length along the scroll axis.</summary>
    float Size { get; }
}
