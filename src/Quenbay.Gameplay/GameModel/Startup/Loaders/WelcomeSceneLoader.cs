namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>Leaves the title scene, whose buttons take no input once the switch has begun.</summary>
public sealed class WelcomeSceneLoader : SceneLoader
{
    protected override void OnStartLoading()
    {
        // TODO(WelcomeView): stop the title canvas from taking input
    }
}
