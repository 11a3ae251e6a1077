using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>Runs the start-up sequence again and returns to the game, or to the title scene should the start fail.</summary>
public sealed class SessionRestartSceneRequest(Model oldModel) : LoadModelSceneRequest(oldModel)
{
    public override string SceneName => Model is null ? SceneNames.Welcome : SceneNames.Game;
}
