namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>The kinds of building that the player places.</summary>
[Flags]
public enum BuildingType
{
    None = 0,
    Residential = 1,
    Commercial = 2,
    Community = 4,
    Decoration = 8,
    Landmark = 16,
    AllRegularNoDecoBuildings = 7,
    AllRegularBuildings = 15,
    AllBuildings = 31,
}
