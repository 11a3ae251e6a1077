namespace Quenbay.Gameplay.World.Islands;

/// <summary>The theme of an island. A building only stands on the island of its own origin.</summary>
public enum GameOrigin
{
    AnyOrNone = 0,
    Vorr1 = 1,
    Vorr2 = 2,
    Vorr3 = 3,
    Vorr4 = 4,
    Vorr5 = 5,
}
