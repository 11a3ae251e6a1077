namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>The sides of a cell, numbered as the game numbers a road's connections.</summary>
[Flags]
internal enum Sides
{
    None = 0,
    NorthEast = 1,
    SouthEast = 2,
    SouthWest = 4,
    NorthWest = 8,
    AlongU = SouthEast | NorthWest,
    AlongV = NorthEast | SouthWest,
    All = AlongU | AlongV,
}
