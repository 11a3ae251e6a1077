/*
 * Works out the size of a grid and a rectangle for each element, and leaves applying them to the
 * caller. CalculateLayout measures columns and rows, GetOffsets turns those sizes into starting
 * positions, and Place combines both for one element. Rectangles are relative to the returned
 * anchor point with y pointing up, so later rows have lower y.
 */
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Scroll.Grid;

/// <summary>Lays out a grid whose columns are as wide, and rows as high, as their largest element.</summary>
public static class RecyclerScrollRectLayoutUtility
{
    public static RecyclerLayoutData<TElement> CalculateLayout<TElement>(IReadOnlyList<TElement> elements, RecyclerGrid grid)
        where TElement : IRecyclerElement
    {
        if (elements.Count == 0)
        {
            return new(Vector2.Zero, Vector2.Zero, []);
        }

        var isVertical = grid.ScrollDirection == ScrollDirection.Vertical;
        var cells = Math.Max(grid.Columns, 1);
        // Rounds up so that a partly filled last line counts: 5 elements in 2 cells give (5 + 1) /
        // 2 = 3 lines.
        var lines = (elements.Count + cells - 1) / cells;
        var widths = new float[isVertical ? cells : lines];
        var heights = new float[isVertical ? lines : cells];
        for (var i = 0; i < elements.Count; i++)
        {
            // With 2 columns and 3 rows, index 4 is column 0, row 2 when filling left to right,
            // and column 1, row 1 otherwise.
            var (column, row) = GetIndex(i);
            widths[column] = Math.Max(widths[column], elements[i].Size.X);
            heights[row] = Math.Max(heights[row], elements[i].Size.Y);
        }

        var lefts = GetOffsets(widths, grid.Padding.Left, grid.Spacing.X);
        var tops = GetOffsets(heights, grid.Padding.Top, grid.Spacing.Y);
        var size = new Vector2(lefts[^1] + widths[^1] + grid.Padding.Right, tops[^1] + heights[^1] + grid.Padding.Bottom);
        var alignment = TextAnchorToAnchor(grid.ContentAlignment);
        // The alignment only counts across the scroll axis; along it the anchor is the edge where
        // the content starts.
        var anchor = isVertical ? alignment with { Y = 1 } : alignment with { X = grid.RightToLeft ? 1 : 0 };
        var topLeft = size * (Vector2.UnitY - anchor);
        return new(size, anchor, [.. elements.Select(Place)]);

        (int Column, int Row) GetIndex(int i) => grid.LayoutDirection == LayoutDirection.LeftToRight
            ? (i % widths.Length, i / widths.Length)
            : (i / heights.Length, i % heights.Length);

        RecyclerLayoutElement<TElement> Place(TElement element, int i)
        {
            var (column, row) = GetIndex(i);
            // Mirrors the column: widths 10 and 20 with a gap of 5 and no padding make 35, so
            // column 0 moves from 0 to 25.
            var left = grid.RightToLeft ? size.X - lefts[column] - widths[column] : lefts[column];
            var cell = new Rect(topLeft.X + left, topLeft.Y - tops[row] - heights[row], widths[column], heights[row]);
            var aligned = new Rect(cell.Min + (cell.Size - element.Size) * TextAnchorToAnchor(grid.ElementAlignment), element.Size);
            return new(element, grid.ForceExpand ? cell : aligned, cell);
        }
    }

    /// <summary>The alignment as fractions of a rectangle, from its lower left corner.</summary>
    public static Vector2 TextAnchorToAnchor(TextAnchor alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);

    private static float[] GetOffsets(float[] sizes, float start, float spacing)
    {
        var offsets = new float[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            offsets[i] = i == 0 ? start : offsets[i - 1] + sizes[i - 1] + spacing;
        }

        return offsets;
    }
}
