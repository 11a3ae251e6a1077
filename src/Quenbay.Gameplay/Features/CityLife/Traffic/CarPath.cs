/*
 * Supplies the waypoints that carry a car through one tile, with bends made of short straight
 * segments. Each table is written once, for leaving by SW, and TurnedTable derives the other three
 * exits by quarter turns and measures the distances. The base constructor picks a table by
 * comparing entry with exit, then looks up the exit in it, so cars share the tables and hold no
 * points of their own.
 */
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>The two lanes of a road: cars keep to the side of the way they drive.</summary>
public sealed class CarPath(Direction entryDirection, Direction exitDirection, GridIndex tileIndex)
    : RoadAgentPath(entryDirection, exitDirection, tileIndex)
{
    /// <summary>
    /// Has to add up to 1 with LaneOffset_NW_SW: a quarter turn maps (u, v) to (1 - v, u), so the
    /// lane at 0.3 becomes the opposite one at 0.7, and the turns join the neighbouring tiles'
    /// lanes only if both agree.
    /// </summary>
    public const float LaneOffset_NE_SE = 0.3f;
    public const float LaneOffset_NW_SW = 0.7f;
    /// <summary>
    /// Bend points a quarter and three quarters of the way between the tile's edge at 0 and a lane:
    /// 0.3 / 4 = 0.075. The 05 group lies between a lane and the centre (0.3 + 0.2 / 4 = 0.35), the
    /// 1 group between a lane and the edge at 1 (0.3 + 0.7 / 4 = 0.475). They are literals, so
    /// moving a lane means working them out again.
    /// </summary>
    public const float LaneOffset_NE_SE_0_1_4 = 0.075f;
    public const float LaneOffset_NE_SE_0_3_4 = 0.225f;
    public const float LaneOffset_NW_SW_0_1_4 = 0.175f;
    public const float LaneOffset_NW_SW_0_3_4 = 0.525f;
    public const float LaneOffset_NE_SE_05_1_4 = 0.35f;
    public const float LaneOffset_NE_SE_05_3_4 = 0.45f;
    public const float LaneOffset_NW_SW_05_1_4 = 0.55f;
    public const float LaneOffset_NW_SW_05_3_4 = 0.65f;
    public const float LaneOffset_NE_SE_1_1_4 = 0.475f;
    public const float LaneOffset_NE_SE_1_3_4 = 0.825f;
    public const float LaneOffset_NW_SW_1_1_4 = 0.775f;
    public const float LaneOffset_NW_SW_1_3_4 = 0.925f;

    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> Straight = TurnedTable(
        (LaneOffset_NE_SE, 0, 45), (LaneOffset_NE_SE, 1, 45));

    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurn = TurnedTable(
        (LaneOffset_NW_SW, 1, 225),
        (LaneOffset_NW_SW, 0.5f, 195),
        (LaneOffset_NW_SW_05_3_4, LaneOffset_NE_SE_05_3_4, 165),
        (LaneOffset_NW_SW_05_1_4, LaneOffset_NE_SE_05_1_4, 135),
        (LaneOffset_NE_SE_05_3_4, LaneOffset_NE_SE_05_1_4, 105),
        (LaneOffset_NE_SE_05_1_4, LaneOffset_NE_SE_05_3_4, 75),
        (LaneOffset_NE_SE, 0.5f, 45),
        (LaneOffset_NE_SE, 1, 45));

    /// <summary>
    /// Comes in over the NW side and cuts the near corner, about 0.49 tiles long against about 1.13
    /// for the outer turn, so a car at the same speed is through it sooner.
    /// </summary>
    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurn = TurnedTable(
        (0, LaneOffset_NW_SW, 315),
        (LaneOffset_NE_SE_0_1_4, LaneOffset_NW_SW, 345),
        (LaneOffset_NE_SE_0_3_4, LaneOffset_NW_SW_1_1_4, 15),
        (LaneOffset_NE_SE, LaneOffset_NW_SW_1_3_4, 45),
        (LaneOffset_NE_SE, 1, 45));

    private static readonly IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurn = TurnedTable(
        (1, LaneOffset_NE_SE, 135),
        (LaneOffset_NE_SE_1_3_4, LaneOffset_NE_SE, 105),
        (LaneOffset_NE_SE_1_1_4, LaneOffset_NE_SE_1_1_4, 75),
        (LaneOffset_NE_SE, LaneOffset_NE_SE_1_3_4, 45),
        (LaneOffset_NE_SE, 1, 45));

    /// <summary>
    /// The base constructor reads these overrides, so they must not rely on anything set in a
    /// constructor body; the static tables are ready by then.
    /// </summary>
    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> StraightPathDirectionWaypoints => Straight;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> UTurnPathDirectionWaypoints => UTurn;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> InnerTurnPathDirectionWaypoints => InnerTurn;

    protected override IReadOnlyDictionary<Direction, IReadOnlyList<Waypoint>> OuterTurnPathDirectionWaypoints => OuterTurn;
}
