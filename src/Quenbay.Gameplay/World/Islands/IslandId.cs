namespace Quenbay.Gameplay.World.Islands;

/// <summary>Identifies an island; the names are its keys in the save.</summary>
public enum IslandId
{
    None = -1,
    Vorr1_A = 0,
    Vorr2_A = 1,
    Vorr3_A = 2,
    Vorr4_A = 3,
    Vorr5_A = 4,
    Count = 5,
}
