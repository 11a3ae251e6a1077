using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>The ways that agents of one road type can take through one road tile, given what lies on its sides.</summary>
public sealed class RoadGrid
{
    public static readonly IReadOnlyList<Direction> OrdinalDirections = [Direction.NW, Direction.NE, Direction.SE, Direction.SW];

    private readonly List<Path> _paths = [];

    public RoadGrid(RoadType roadType)
    {
        RoadType = roadType;
        foreach (var entry in OrdinalDirections)
        {
            foreach (var exit in OrdinalDirections)
            {
                _paths.Add(new Path(entry, exit));
            }
        }
    }

    public RoadType RoadType { get; }

    /// <summary>Builds new ways for every pair of sides that both join this road type; agents on the old ones finish them.</summary>
    public void UpdatePaths(RoadTile tile, GridIndex index)
    {
        foreach (var path in _paths)
        {
            path.CurrentPath = tile.GetNeighbour(path.EntryDirection).Contains(RoadType) && tile.GetNeighbour(path.ExitDirection).Contains(RoadType)
                ? CreatePath(path.EntryDirection, path.ExitDirection, index)
                : null;
        }
    }

    public List<RoadAgentPath> GetPathsNonAlloc(List<RoadAgentPath> list)
    {
        foreach (var path in _paths)
        {
            if (path.CurrentPath is { } current)
            {
                list.Add(current);
            }
        }

        return list;
    }

    public List<RoadAgentPath> GetPathsFromDirectionNonAlloc(Direction entryDirection, List<RoadAgentPath> list)
    {
        foreach (var path in _paths)
        {
            if (path.EntryDirection == entryDirection && path.CurrentPath is { } current)
            {
                list.Add(current);
            }
        }

        return list;
    }

    private RoadAgentPath CreatePath(Direction entry, Direction exit, GridIndex index)
    {
        switch (RoadType)
        {
            case RoadType.River:
                return new BoatPath(entry, exit, index);
            case RoadType.Path:
                return new PedestrianPath(entry, exit, index);
            case RoadType.Road:
                return new CarPath(entry, exit, index);
            default:
                Log.Error($"Missing {nameof(RoadAgentPath)} for {nameof(Buildings.Roads.RoadType)} '{RoadType}'. Fallback to {RoadType.Road}");
                return new CarPath(entry, exit, index);
        }
    }

    /// <summary>One pair of sides, and the way between them while both are joined.</summary>
    public sealed class Path(Direction entryDirection, Direction exitDirection)
    {
        public Direction EntryDirection { get; } = entryDirection;

        public Direction ExitDirection { get; } = exitDirection;

        public RoadAgentPath? CurrentPath { get; set; }
    }
}
