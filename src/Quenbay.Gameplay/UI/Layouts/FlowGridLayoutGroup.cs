/*
 * Places children row by row in cells of one size, whatever sizes the children ask for. The
 * constraint fixes the number of columns or of rows, and LinesOf derives the other from the number
 * of children. Measure reports the room for that grid, and SetLayout places the children along one
 * axis per call, working out rows and columns afresh.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;

namespace Quenbay.Gameplay.UI.Layouts;

/// <summary>A grid of equal cells whose incomplete last row follows the horizontal alignment.</summary>
public sealed class FlowGridLayoutGroup : LayoutGroup
{
    public enum ConstraintType
    {
        FixedColumnCount,
        FixedRowCount,
    }

    public Vector2 CellSize { get; set => SetLayoutProperty(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayoutProperty(ref field, value); }

    public ConstraintType Constraint { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>
    /// Kept at 1 or more because LinesOf divides by it.
    /// </summary>
    public int ConstraintCount { get; set => SetLayoutProperty(ref field, Math.Max(1, value)); } = 2;

    /// <summary>
    /// With two fixed rows and 7 children, LinesOf(2) gives (7 + 2 - 1) / 2 = 4 columns.
    /// </summary>
    private int Columns => Constraint == ConstraintType.FixedColumnCount ? ConstraintCount : LinesOf(ConstraintCount);

    private int Rows => Constraint == ConstraintType.FixedRowCount ? ConstraintCount : LinesOf(ConstraintCount);

    public override void SetLayout(LayoutAxis axis)
    {
        var count = LayoutChildren.Count;
        // No more columns than children, so that a single short row is aligned by its real width,
        // and at least one, since the count is a divisor even in an empty grid.
        var columns = Math.Max(1, Math.Min(Columns, count));
        var isHorizontal = axis == LayoutAxis.Horizontal;
        var start = GetStartOffset(axis, Extent(axis, isHorizontal ? columns : LinesOf(columns)));
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Only an incomplete last row misses cells: 7 children in 3 columns leave 9 - 7 = 2
            // missing in row 2, and an alignment fraction of 0.5 shifts that row by one cell.
            var missing = Math.Max(0, ((row + 1) * columns) - count);
            var cell = isHorizontal ? column + (missing * ChildAlignment.Fraction(axis)) : row;
            PlaceChild(LayoutChildren[i], axis, start + (cell * (CellSize + Spacing)[(int)axis]), CellSize[(int)axis]);
        }
    }

    protected override LayoutSize Measure(LayoutAxis axis)
    {
        var size = Padding.Total(axis) + Extent(axis, axis == LayoutAxis.Horizontal ? Columns : Rows);
        return new LayoutSize(size, size, LayoutSize.Unset);
    }

    private int LinesOf(int cellsPerLine) => (LayoutChildren.Count + cellsPerLine - 1) / cellsPerLine;

    /// <summary>
    /// There is one gap fewer than cells: three cells of 100 with a spacing of 10 take 330 - 10 =
    /// 320.
    /// </summary>
    private float Extent(LayoutAxis axis, int cells) => ((CellSize + Spacing)[(int)axis] * cells) - Spacing[(int)axis];
}
