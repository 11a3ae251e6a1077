namespace Quenbay.Gameplay.World.Grids;

/// <summary>The ground of a cell, or the set of grounds that an object may stand on.</summary>
[Flags]
public enum SurfaceType
{
    All = -1,
    None = 0,
    Grass = 1,
    Beach = 2,
    Water = 4,
    Sand = 8,
    Rock = 16,
    Mud = 32,
    Snow = 64,
    Jungle = 128,
    AnyTypeOfLand = 251,
}
