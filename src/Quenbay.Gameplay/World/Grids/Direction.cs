namespace Quenbay.Gameplay.World.Grids;

/// <summary>The diagonal screen sides of a cell: NE is towards smaller v, SE towards larger u.</summary>
[Flags]
public enum Direction
{
    None = 0,
    NE = 1,
    SE = 2,
    SE_NE = 3,
    SW = 4,
    SW_NE = 5,
    SE_SW = 6,
    SW_SE_NE = 7,
    NW = 8,
    NW_NE = 9,
    NW_SE = 10,
    NW_SE_NE = 11,
    NW_SW = 12,
    NW_SW_NE = 13,
    NW_SW_SE = 14,
    NW_SW_SE_NE = 15,
}
