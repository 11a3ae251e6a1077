namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>The names under which the game's scenes are registered.</summary>
public static class SceneNames
{
    public const string First = "First";
    public const string Splash = "SplashLarkvane";
    public const string Welcome = "Welcome";
    public const string Loading = "Loading";
    public const string Game = "Game";
}
