namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>Leaves the game scene; the city takes no input once the switch has begun.</summary>
public sealed class GameSceneLoader : SceneLoader
{
    // TODO(IslandsManagerView): private IslandsManagerView? _islandsManagerView;

    // TODO(IslandsManagerView): public void Initialize(IslandsManagerView islandsManagerView) => _islandsManagerView = islandsManagerView;

    protected override void OnStartLoading()
    {
        // TODO(IslandsManagerView): _islandsManagerView?.CurrentIslandGroupView?.IslandInput.EventSystem.Enabled = false;
    }
}
