using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>One cell of road, path or river, which takes its shape from its four neighbours.</summary>
public class Road(StorageDictionary storage, RoadProperties properties, GridIndex index) : GridTile(storage, properties, index)
{
    public static readonly IReadOnlyList<RoadType> BaseRoadTypes = [RoadType.Road, RoadType.Path, RoadType.River];

    // One for each base type that the road carries: a bridge has a road grid and a river grid.
    private readonly RoadGrid[] _roadGrids = [.. BaseRoadTypes.Where(type => properties.RoadType.Contains(type)).Select(type => new RoadGrid(type))];

    public event Action? DirectionsChangedEvent;

    public RoadProperties RoadProperties { get; } = properties;

    public RoadTile Tile { get; private set; }

    public virtual RoadType RoadType => RoadProperties.RoadType;

    public virtual RoadType InteractionMask => RoadProperties.InteractionMask;

    /// <summary>False for a bridge or a crossing.</summary>
    public bool IsNormalRoad => RoadType is RoadType.Road or RoadType.Path or RoadType.River;

    public bool HasNeighbour(RoadType roadType) => Tile.HasNeighbour(roadType);

    /// <summary>Adds the ways that agents of exactly that road type can take through this tile.</summary>
    public List<RoadAgentPath> GetPathsNonAlloc(RoadType roadType, List<RoadAgentPath> list) => FindGrid(roadType)?.GetPathsNonAlloc(list) ?? list;

    public List<RoadAgentPath> GetPathsFromDirectionNonAlloc(RoadType roadType, Direction entryDirection, List<RoadAgentPath> list) =>
        FindGrid(roadType)?.GetPathsFromDirectionNonAlloc(entryDirection, list) ?? list;

    public override void UpdateWithNeighbours()
    {
        if (Island?.CalculateRoadTile(this) is { } tile && tile != Tile)
        {
            Tile = tile;
            // A preview is never on the grid, so no agent goes through it.
            foreach (var grid in CanAddToGrid ? _roadGrids : [])
            {
                grid.UpdatePaths(tile, Area.Index);
            }

            DirectionsChangedEvent?.Invoke();
        }
    }

    private RoadGrid? FindGrid(RoadType roadType)
    {
        foreach (var grid in _roadGrids)
        {
            if (grid.RoadType == roadType)
            {
                return grid;
            }
        }

        return null;
    }
}
