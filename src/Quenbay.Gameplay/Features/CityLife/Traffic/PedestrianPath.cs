/*
 * Supplies the waypoints that carry a pedestrian through one tile, with single corner points where
 * the heading jumps by 90 degrees. The tables list only the exit by SW; TurnedTable turns them for
 * the other exits, and the base constructor selects one by entry and exit.
 */
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>The two sides of a footpath, which walkers turn between at right angles.</summary>
public sealed class PedestrianPath(Direction entryDirection, Direction exitDirection, GridIndex tileIndex)
    : RoadAgentPath(entryDirection, exitDirection, tileIndex)
{
    /// <summary>
    /// The two offsets mirror each other about the centre (0.4 + 0.6 = 1), which keeps a side
    /// continuous from tile to tile after the quarter turns.
    /// </summary>
    public const float LaneOffset_NE_SE = 0.4f;
    public const float LaneOffset_NW_SW = 0.6f;

    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> Straight = TurnedTable(
        (LaneOffset_NE_SE, 0, 45), (LaneOffset_NE_SE, 1, 45));

    /// <summary>
    /// Walks in to the middle, crosses over and walks back: 0.5 + 0.2 + 0.5 = 1.2 tiles.
    /// </summary>
    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurn = TurnedTable(
        (LaneOffset_NW_SW, 1, 225), (LaneOffset_NW_SW, 0.5f, 135), (LaneOffset_NE_SE, 0.5f, 45), (LaneOffset_NE_SE, 1, 45));

    /// <summary>
    /// Turns on the near side, 0.4 + 0.4 = 0.8 tiles; the outer turn crosses the other side first
    /// and takes 0.6 + 0.6 = 1.2.
    /// </summary>
    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurn = TurnedTable(
        (0, LaneOffset_NW_SW, 315), (LaneOffset_NE_SE, LaneOffset_NW_SW, 45), (LaneOffset_NE_SE, 1, 45));

    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurn = TurnedTable(
        (1, LaneOffset_NE_SE, 135), (LaneOffset_NE_SE, LaneOffset_NE_SE, 45), (LaneOffset_NE_SE, 1, 45));

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> StraightPathDirectionWaypoints => Straight;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurnPathDirectionWaypoints => UTurn;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurnPathDirectionWaypoints => InnerTurn;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurnPathDirectionWaypoints => OuterTurn;
}
