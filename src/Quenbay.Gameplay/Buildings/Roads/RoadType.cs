namespace Quenbay.Gameplay.Buildings.Roads;

/// <summary>What a road cell carries: one kind of way, or two that cross.</summary>
[Flags]
public enum RoadType
{
    None = 0,
    Road = 1,
    Path = 2,
    RoadOverPath = 3,
    River = 4,
    RoadOverWater = 5,
    PathOverWater = 6,
    Any = 7,
}
