using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.GameModel.Startup.Loaders;

/// <summary>Leaves the title scene, whose buttons take no input once the switch has begun.</summary>
public sealed class WelcomeSceneLoader : SceneLoader
{
    private CanvasGroup? _input;

    /// <summary>Takes the group through which the title screen's buttons take input.</summary>
    public void Initialize(CanvasGroup input) => _input = input;

    protected override void OnStartLoading()
    {
        if (_input is not null)
        {
            _input.Interactable = false;
        }
    }
}
