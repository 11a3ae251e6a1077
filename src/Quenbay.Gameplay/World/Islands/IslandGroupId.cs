namespace Quenbay.Gameplay.World.Islands;

/// <summary>Identifies an island group; the names are its keys in the save.</summary>
public enum IslandGroupId
{
    None = -1,
    Episode01 = 0,
}
