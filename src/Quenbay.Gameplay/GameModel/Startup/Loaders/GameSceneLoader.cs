using Quenbay.Gameplay.Views.World.Islands;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>Leaves the game scene; the city takes no input once the switch has begun.</summary>
public sealed class GameSceneLoader : SceneLoader
{
    private IslandsManagerView? _islandsManagerView;

    public void Initialize(IslandsManagerView islandsManagerView) => _islandsManagerView = islandsManagerView;

    protected override void OnStartLoading()
    {
        _islandsManagerView?.CurrentIslandGroupView?.IslandInput.EventSystem.Enabled = false;
    }
}
