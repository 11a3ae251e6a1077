/*
 * Supplies the waypoints of boats on one river tile as four tables: straight on, U-turn, inner
 * turn and outer turn. Each table is keyed by the edge over which the boat leaves, and a row lists
 * positions within the tile, from 0 to 1, with a heading in degrees. Rows with the same key end
 * alike in all four tables, SW for example at (0.4, 1) with heading 45. That fits the entry at
 * (0.4, 0) with heading 45, so a boat passes between tiles without a jump.
 */
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>The two lanes of a river, which lie off its middle, so that its rows are given one by one.</summary>
public sealed class BoatPath(Direction entryDirection, Direction exitDirection, GridIndex tileIndex)
    : RoadAgentPath(entryDirection, exitDirection, tileIndex)
{
    /// <summary>
    /// Boats enter over the NE and SE edges at 0.4 and over the NW and SW edges at 0.8. The tables
    /// write these numbers out, so a change here does not move their rows.
    /// </summary>
    public const float LaneOffset_NE_SE = 0.4f;
    public const float LaneOffset_NW_SW = 0.8f;
    public const float LaneOffset_NE_SE_0_1_4 = 0.1f;
    public const float LaneOffset_NE_SE_0_3_4 = 0.3f;
    public const float LaneOffset_NW_SW_0_1_4 = 0.65f;
    public const float LaneOffset_NW_SW_0_3_4 = 0.75f;
    public const float LaneOffset_NE_SE_1_1_4 = 0.5f;
    public const float LaneOffset_NE_SE_1_3_4 = 0.7f;
    public const float LaneOffset_NW_SW_1_1_4 = 0.85f;
    public const float LaneOffset_NW_SW_1_3_4 = 0.95f;

    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> Straight = Table(
        (Direction.SW, [(0.4f, 0, 45), (0.4f, 1, 45)]),
        (Direction.NW, [(1, 0.4f, 135), (0, 0.4f, 135)]),
        (Direction.NE, [(0.8f, 1, 225), (0.8f, 0, 225)]),
        (Direction.SE, [(0, 0.8f, 315), (1, 0.8f, 315)]));

    /// <summary>
    /// Headings fall by 30 degrees at a time, 180 in all; a row that crosses zero wraps, as NE does
    /// from 15 to 345.
    /// </summary>
    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurn = Table(
        (Direction.SW,
            [(0.8f, 1, 225), (0.8f, 0.65f, 195), (0.75f, 0.55f, 165), (0.65f, 0.5f, 135), (0.6f, 0.5f, 105), (0.5f, 0.55f, 75), (0.4f, 0.65f, 45), (0.4f, 1, 45)]),
        (Direction.NW,
            [(0, 0.8f, 315), (0.4f, 0.8f, 285), (0.6f, 0.75f, 255), (0.7f, 0.65f, 225), (0.7f, 0.6f, 195), (0.6f, 0.5f, 165), (0.4f, 0.4f, 135), (0, 0.4f, 135)]),
        (Direction.NE,
            [(0.4f, 0, 45), (0.4f, 0.4f, 15), (0.5f, 0.6f, 345), (0.6f, 0.7f, 315), (0.65f, 0.7f, 285), (0.75f, 0.6f, 255), (0.8f, 0.4f, 225), (0.8f, 0, 225)]),
        (Direction.SE,
            [(1, 0.4f, 135), (0.65f, 0.4f, 105), (0.55f, 0.5f, 75), (0.5f, 0.6f, 45), (0.5f, 0.65f, 15), (0.55f, 0.75f, 345), (0.65f, 0.8f, 315), (1, 0.8f, 315)]));

    /// <summary>
    /// Headings rise by 90 degrees in all, SW from 315 over 345 and 15 to 45, while the path stays
    /// close to one corner.
    /// </summary>
    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurn = Table(
        (Direction.SW, [(0, 0.8f, 315), (0.1f, 0.8f, 345), (0.3f, 0.85f, 15), (0.4f, 0.95f, 45), (0.4f, 1, 45)]),
        (Direction.NW, [(0.4f, 0, 45), (0.4f, 0.1f, 75), (0.3f, 0.3f, 105), (0.1f, 0.4f, 135), (0, 0.4f, 135)]),
        (Direction.NE, [(1, 0.4f, 135), (0.95f, 0.4f, 165), (0.85f, 0.3f, 195), (0.8f, 0.1f, 225), (0.8f, 0, 225)]),
        (Direction.SE, [(0.8f, 1, 225), (0.8f, 0.95f, 255), (0.85f, 0.85f, 285), (0.95f, 0.8f, 315), (1, 0.8f, 315)]));

    /// <summary>
    /// The quarter turn the other way round: headings fall by 90 degrees, SW from 135 to 45, on a
    /// longer path across the tile.
    /// </summary>
    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurn = Table(
        (Direction.SW, [(1, 0.4f, 135), (0.7f, 0.4f, 105), (0.5f, 0.5f, 75), (0.4f, 0.7f, 45), (0.4f, 1, 45)]),
        (Direction.NW, [(0.8f, 1, 225), (0.8f, 0.7f, 195), (0.75f, 0.5f, 165), (0.65f, 0.4f, 135), (0, 0.4f, 135)]),
        (Direction.NE, [(0, 0.8f, 315), (0.65f, 0.8f, 285), (0.75f, 0.75f, 255), (0.8f, 0.65f, 225), (0.8f, 0, 225)]),
        (Direction.SE, [(0.4f, 0, 45), (0.4f, 0.65f, 15), (0.5f, 0.75f, 345), (0.7f, 0.8f, 315), (1, 0.8f, 315)]));

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> StraightPathDirectionWaypoints => Straight;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurnPathDirectionWaypoints => UTurn;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurnPathDirectionWaypoints => InnerTurn;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurnPathDirectionWaypoints => OuterTurn;
}
