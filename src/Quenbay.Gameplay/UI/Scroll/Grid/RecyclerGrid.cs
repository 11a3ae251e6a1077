using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>How a recycling grid arranges its cells.</summary>
public sealed record RecyclerGrid
{
    public ScrollDirection ScrollDirection { get; init; }

    public LayoutDirection LayoutDirection { get; init; }

    /// <summary>Where the content sits when it is smaller than the viewport.</summary>
    public TextAnchor ContentAlignment { get; init; } = TextAnchor.MiddleCenter;

    /// <summary>Where an element sits in a larger cell.</summary>
    public TextAnchor ElementAlignment { get; init; } = TextAnchor.MiddleCenter;

    /// <summary>The cells across the scroll axis: the columns of a vertical grid, the rows of a horizontal one.</summary>
    public int Columns { get; init; } = 1;

    public Padding Padding { get; init; }

    public Vector2 Spacing { get; init; }

    /// <summary>Gives every view the full size of its cell.</summary>
    public bool ForceExpand { get; init; }

    /// <summary>
    /// Runs the columns from the right, for a row that reads as a right-to-left language does: its first element stands at the
    /// right end, where a horizontal grid then also starts.
    /// </summary>
    public bool RightToLeft { get; init; }
}
