using Quenbay.Gameplay.GameModel.Composition;

namespace Quenbay.Gameplay.GameModel.Startup.Requests;

/// <summary>Runs the start-up sequence and shows the title scene.</summary>
public sealed class WelcomeSceneRequest(Model? model) : LoadModelSceneRequest(model)
{
    public override string SceneName => SceneNames.Welcome;
}
