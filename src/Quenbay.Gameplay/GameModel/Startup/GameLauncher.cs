using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services;

namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>The one way into the game, for the desktop program and the test harness alike.</summary>
public static class GameLauncher
{
    /// <summary>The model that the present scene was given; null before it exists and after a start that failed.</summary>
    public static Model? Model => (Loader.LastSceneRequest as IContainModel)?.Model;

    /// <summary>Call once, after the engine has started.</summary>
    public static void Launch(PlatformServices services)
    {
        services.Install();
        Register<FirstBootstrapper>(SceneNames.First);
        Register<WelcomeBootstrapper>(SceneNames.Welcome);
        Register<GameBootstrapper>(SceneNames.Game);
        Register<SplashScreenLoader>(SceneNames.Splash);
        Register<VorrLoader>(SceneNames.Loading);
        Scenes.Load(SceneNames.First);
    }

    private static void Register<T>(string sceneName)
        where T : Component, new() => Scenes.Register(sceneName, scene =>
    {
        // Active from its first frame, or what it creates meanwhile would go down with the loader scene.
        if (typeof(T).IsAssignableTo(typeof(Bootstrapper)))
        {
            Scenes.Active = scene;
        }

        new SceneObject(typeof(T).Name).Add<T>();
    });
}
