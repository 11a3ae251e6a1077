using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The record of a tile that the game puts down itself.</summary>
public interface ISpecialGridTileProperties
{
    GridSize Size { get; }
}
