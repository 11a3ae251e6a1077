/*
 * Carries an already running model from the current scene to the game scene; its load step ends at
 * once, so LoadRoutine completes the request straight away.
 */
using System.Collections;
using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>Shows the game that the model is already running.</summary>
public sealed class GameSceneRequest(Model model) : SceneRequest, IContainModel
{
    public Model Model { get; } = model;

    public override string SceneName => SceneNames.Game;

    public override string LoaderSceneName => SceneNames.Loading;

    protected override IEnumerator LoadDuringSceneSwitch()
    {
        yield break;
    }
}
