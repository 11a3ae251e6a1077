namespace Quenbay.Gameplay.World.Grids;

/// <summary>A rectangle of cells, anchored at its front corner: the cell with the largest u and v.</summary>
public readonly record struct GridArea(GridIndex Index, GridSize Size)
{
    public GridArea(int u, int v, int w, int h)
        : this(new GridIndex(u, v), new GridSize(w, h))
    {
    }

    public GridPoint Center => new GridPoint(Index) - Size.Half;

    public GridPoint Top => new(Index.U - Size.U, Index.V - Size.V);

    /// <summary>The covered cell with the smallest u and v.</summary>
    public GridIndex BackCorner => new(Index.U - Size.U + 1, Index.V - Size.V + 1);

    public bool IsEmpty => Size.U <= 0 || Size.V <= 0;

    /// <summary>
    /// The cells row by row from the back corner. A <c>foreach</c> over the area itself does the same without allocating.
    /// </summary>
    public IEnumerable<GridIndex> Indices
    {
        get
        {
            foreach (var cell in this)
            {
                yield return cell;
            }
        }
    }

    public bool IsOverlapping(int u, int v, int w = 1, int h = 1) =>
        SpansOverlap(Index.U, Size.U, u, w) && SpansOverlap(Index.V, Size.V, v, h);

    public bool IsOverlapping(GridIndex index) => !index.IsInvalid && IsOverlapping(index.U, index.V);

    public bool IsOverlapping(GridPoint point) => IsOverlapping(new GridIndex(point));

    public bool IsOverlapping(GridArea other) => IsOverlapping(other.Index.U, other.Index.V, other.Size.U, other.Size.V);

    /// <summary>The area grown by <paramref name="range"/> cells on every side.</summary>
    public GridArea AddRange(int range) => new(Index.U + range, Index.V + range, Size.U + 2 * range, Size.V + 2 * range);

    public Enumerator GetEnumerator() => new(this);

    public override int GetHashCode() => Index.GetHashCode() + Size.GetHashCode();

    public override string ToString() => $"({Index};{Size})";

    private static bool SpansOverlap(int endA, int lengthA, int endB, int lengthB)
    {
        int startA = endA - lengthA;
        int startB = endB - lengthB;
        return (startA >= startB && startA < endB) || (startB >= startA && startB < endA);
    }

    /// <summary>Walks the cells of an area.</summary>
    public struct Enumerator(GridArea area)
    {
        private int _position = -1;

        public readonly GridIndex Current =>
            new(area.BackCorner.U + _position % area.Size.U, area.BackCorner.V + _position / area.Size.U);

        public bool MoveNext() => !area.IsEmpty && ++_position < area.Size.Magnitude;
    }
}
