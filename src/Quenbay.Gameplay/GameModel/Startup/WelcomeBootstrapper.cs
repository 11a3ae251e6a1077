/*
 * Puts the title scene together from the model that the last start-up request carries. Saving and
 * performance views need a running game and are left out without one, while popups, the welcome
 * view, the back button and music come up either way.
 */
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Performance.Views;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Session.Views;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.Views.Hud.Welcome;

namespace Quenbay.Gameplay.GameModel.Startup;

/// <summary>Builds the title scene. After a start that failed there is no model, and the scene offers to try again.</summary>
public sealed class WelcomeBootstrapper : Bootstrapper
{
    protected override void OnStart()
    {
        // The base type also matches a session restart, which leads to this scene when its start
        // has failed.
        if (Loader.LastSceneRequest is LoadModelSceneRequest request)
        {
            Build(request.Model);
        }
        else
        {
            LogNotLoadedByLoader();
        }
    }

    private static void Build(Model? model)
    {
        // Created first because the popups and the welcome view need it, but initialized only once
        // the welcome view exists, whose input group it switches off.
        var sceneLoader = Create<WelcomeSceneLoader>();
        if (model is { Game: { } game })
        {
            Create<AutoSaver>().Initialize(model.StorageController);
            Create<PerformanceMonitorView>().Initialize(game.PerformanceMonitor);
            Create<AntiAliasingPerformanceView>().Initialize(game.AntiAliasingPerformanceListener);
        }

        var popupManagerView = Create<WelcomeScenePopupManagerView>();
        popupManagerView.Initialize(model, sceneLoader);

        var welcomeView = WelcomeView.Create();
        welcomeView.Initialize(model, sceneLoader, popupManagerView);
        sceneLoader.Initialize(welcomeView.Input);

        // Without a model there is no quitter to share, so the back button gets one of its own.
        Create<BackButtonHandlerViewWelcome>().Initialize(model?.GameQuitter ?? new GameQuitter(), popupManagerView);

        AudioManager.PlayMusic(MusicScene.Welcome);
    }
}
