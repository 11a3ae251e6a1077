namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>The ways to leave the game. A desktop has no background to retire to, so both save and close the window.</summary>
public static class VorrApp
{
    /// <summary>The player chose to leave.</summary>
    public static void Quit() => Application.Quit();

    /// <summary>The game cannot go on.</summary>
    public static void ForceQuit() => Application.Quit();
}
