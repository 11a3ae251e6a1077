using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>One cell of road, path or river, which takes its shape from its four neighbours.</summary>
public class Road(StorageDictionary storage, RoadProperties properties, GridIndex index) : GridTile(storage, properties, index)
{
    public static readonly IReadOnlyList<RoadType> BaseRoadTypes = [RoadType.Road, RoadType.Path, RoadType.River];

    public event Action? DirectionsChangedEvent;

    public RoadProperties RoadProperties { get; } = properties;

    public RoadTile Tile { get; private set; }

    public virtual RoadType RoadType => RoadProperties.RoadType;

    public virtual RoadType InteractionMask => RoadProperties.InteractionMask;

    /// <summary>False for a bridge or a crossing.</summary>
    public bool IsNormalRoad => RoadType is RoadType.Road or RoadType.Path or RoadType.River;

    public bool HasNeighbour(RoadType roadType) => Tile.HasNeighbour(roadType);

    public override void UpdateWithNeighbours()
    {
        if (Island?.CalculateRoadTile(this) is { } tile && tile != Tile)
        {
            Tile = tile;
            // TODO(RoadGrid): keep one per base type carried, UpdatePaths(Tile, Area.Index) here unless a preview, and add the path getters.
            DirectionsChangedEvent?.Invoke();
        }
    }
}
