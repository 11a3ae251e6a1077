/*
 * Registers two pictures of a scene switch caught part-way: the switch is started from the running
 * city, then the game runs until the loading bar has passed 0.3 or 0.6.
 */
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;

namespace Quenbay.Testing.Screens;

/// <summary>The screens that cover a scene switch.</summary>
public sealed class LoaderScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.AddBare("loaders/splash", game => ShowSwitch(game, model => new SessionRestartSceneRequest(model), progress: 0.3f));
        screens.AddBare("loaders/loading", game => ShowSwitch(game, model => new GameSceneRequest(model), progress: 0.6f));
    }

    private static void ShowSwitch(GameHarness game, Func<Model, SceneRequest> request, float progress)
    {
        game.EnterCity();
        Loader.LoadScene(request(game.Model));
        game.Step();
        // The last slider found is taken as the loading bar, after one step has let the switch
        // begin.
        var bar = Scenes.FindAll<Slider>()[^1];
        game.RunUntil(() => bar.NormalizedValue > progress);
    }
}
