using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>A tile that belongs to the expansion block that it stands on.</summary>
public abstract class ExpansionTile(StorageDictionary storage, GridTileProperties properties, GridIndex index)
    : GridTile(storage, properties, index)
{
    public ExpansionBlock? ExpansionBlock => IslandRegistration?.ExpansionManager.GetBlockForIndex(Area.Index);
}
