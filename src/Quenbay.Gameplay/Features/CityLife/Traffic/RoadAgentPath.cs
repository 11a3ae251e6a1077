using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>The way through one road tile, from the side an agent comes in by to the side it leaves by.</summary>
public abstract class RoadAgentPath
{
    private readonly IReadOnlyList<Waypoint> _waypoints;

    protected RoadAgentPath(Direction entryDirection, Direction exitDirection, GridIndex tileIndex)
    {
        EntryDirection = entryDirection;
        ExitDirection = exitDirection;
        TileIndex = tileIndex;
        _waypoints = SelectWaypoints(entryDirection, exitDirection);
        TotalDistance = _waypoints[^1].TotalDistance;
    }

    public Direction EntryDirection { get; }

    /// <summary>The same as the entry for a U-turn.</summary>
    public Direction ExitDirection { get; }

    public GridIndex TileIndex { get; }

    public float TotalDistance { get; }

    protected abstract IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> StraightPathDirectionWaypoints { get; }

    protected abstract IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurnPathDirectionWaypoints { get; }

    protected abstract IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurnPathDirectionWaypoints { get; }

    protected abstract IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurnPathDirectionWaypoints { get; }

    public GridIndex GetExitIndex() => TileIndex.GetNeighbour(ExitDirection);

    public GridPoint Position(float distance) => TileIndex + LocalPosition(distance);

    public GridPoint LocalPosition(float distance)
    {
        var i = SegmentIndex(distance);
        var j = Math.Min(i + 1, _waypoints.Count - 1);
        var t = (distance - _waypoints[i].TotalDistance) / _waypoints[j].DeltaDistance;
        return GridPoint.Lerp(_waypoints[i].GridPoint, _waypoints[j].GridPoint, t);
    }

    /// <summary>The heading steps at the waypoints; it is not blended between them.</summary>
    public float Rotation(float distance) => _waypoints[SegmentIndex(distance)].Rotation;

    /// <summary>Lays out a table's rows with their distances.</summary>
    protected static IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> Table(
        params (Direction Exit, (float U, float V, float Rotation)[] Points)[] rows) =>
        rows.ToDictionary(row => row.Exit, row => (IReadOnlyList<Waypoint>)Measure(row.Points));

    /// <summary>
    /// Builds all four rows of a table from the row that leaves by SW: each next row (NW, then NE, then SE) turns the previous one
    /// a quarter round the tile's centre.
    /// </summary>
    protected static IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> TurnedTable(params (float U, float V, float Rotation)[] exitSouthWest)
    {
        var rows = new List<(Direction, (float, float, float)[])>();
        var points = exitSouthWest;
        foreach (var exit in (ReadOnlySpan<Direction>)[Direction.SW, Direction.NW, Direction.NE, Direction.SE])
        {
            rows.Add((exit, points));
            points = [.. points.Select(point => (1 - point.V, point.U, (point.Rotation + 90) % 360))];
        }

        return Table([.. rows]);
    }

    private static Waypoint[] Measure((float U, float V, float Rotation)[] points)
    {
        var waypoints = new Waypoint[points.Length];
        var total = 0f;
        for (var k = 0; k < points.Length; k++)
        {
            var point = new GridPoint(points[k].U, points[k].V);
            var delta = k == 0 ? 0 : point.DistanceTo(waypoints[k - 1].GridPoint);
            total += delta;
            waypoints[k] = new Waypoint(point, points[k].Rotation, delta, total);
        }

        return waypoints;
    }

    private int SegmentIndex(float distance)
    {
        for (var k = 1; k < _waypoints.Count; k++)
        {
            if (_waypoints[k].TotalDistance > distance)
            {
                return k - 1;
            }
        }

        return _waypoints.Count - 1;
    }

    private IReadOnlyList<Waypoint> SelectWaypoints(Direction entry, Direction exit)
    {
        IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> table;
        if (entry == Direction.None || exit == entry.Opposite())
        {
            table = StraightPathDirectionWaypoints;
        }
        else if (entry == exit)
        {
            table = UTurnPathDirectionWaypoints;
        }
        else if (entry.Next() == exit)
        {
            table = OuterTurnPathDirectionWaypoints;
        }
        else if (entry.Previous() == exit)
        {
            table = InnerTurnPathDirectionWaypoints;
        }
        else
        {
            Log.Warning($"Unknown path direction '{exit}' - Will use straight path.");
            table = StraightPathDirectionWaypoints;
        }

        return table[exit];
    }

    /// <summary>One point of a way through a tile, with the heading from there on.</summary>
    /// <param name="GridPoint">Its place in the tile, from 0 to 1 on both axes.</param>
    /// <param name="Rotation">45 heads SW, 135 NW, 225 NE and 315 SE.</param>
    /// <param name="DeltaDistance">How far it lies from the point before.</param>
    /// <param name="TotalDistance">How far it lies from the first point.</param>
    public readonly record struct Waypoint(GridPoint GridPoint, float Rotation, float DeltaDistance, float TotalDistance);
}
