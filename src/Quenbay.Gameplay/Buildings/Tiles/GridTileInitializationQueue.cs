/*
 * Collects tiles and then brings them onto the island together: all of them join first, the
 * buildings enter their state, each tile looks at its neighbours, and boosts come last.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Tiles;

/// <summary>Brings tiles to life in phases, so that none looks for a neighbour or a boost that is not there yet.</summary>
public sealed class GridTileInitializationQueue(Island island)
{
    private readonly List<GridTile> _waiting = [];

    public void Enqueue(GridTile gridTile) => _waiting.Add(gridTile);

    public void HandleQueue()
    {
        List<Road> roads = [.. _waiting.OfType<Road>()];
        List<Building> buildings = [.. _waiting.OfType<Building>()];
        var others = _waiting.FindAll(tile => tile is not (Road or Building));
        // The lists above are copies, so nothing is lost here, and a tile that is enqueued during
        // the steps below waits for the next call.
        _waiting.Clear();

        List<GridTile> joinOrder = [.. roads, .. buildings, .. others];
        List<GridTile> neighbourOrder = [.. buildings, .. roads, .. others];
        joinOrder.ForEach(tile => tile.AddToIsland(island));
        buildings.ForEach(building => building.EnterBuildingState());
        neighbourOrder.ForEach(tile => tile.UpdateWithNeighbours());
        buildings.ForEach(building => building.UpdateBoostPercentage());
    }
}
