/*
 * Captures the four sides of a road cell as one value, so that Road can compare the old tile with
 * a new one and rebuild its paths only when something differs.
 */
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>What a road cell has on its four sides, and which of them it joins.</summary>
public readonly record struct RoadTile(RoadType NE, RoadType SW, RoadType SE, RoadType NW, Direction Directions)
{
    public RoadType GetNeighbour(Direction direction)
    {
        switch (direction)
        {
            case Direction.NE:
                return NE;
            case Direction.SE:
                return SE;
            case Direction.SW:
                return SW;
            case Direction.NW:
                return NW;
            // Only the four single sides have an answer; another value is logged and reads as a
            // side without road.
            default:
                Log.Warning($"Cannot determine neighbour in {nameof(Direction)} '{direction}'");
                return RoadType.None;
        }
    }

    public bool HasNeighbour(RoadType roadType) =>
        NE.Contains(roadType) || NW.Contains(roadType) || SE.Contains(roadType) || SW.Contains(roadType);
}
