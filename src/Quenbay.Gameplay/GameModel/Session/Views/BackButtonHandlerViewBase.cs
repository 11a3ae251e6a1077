using Quenbay.Engine.Input;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.GameModel.Session.Views;

/// <summary>Sends the back key to the top popup or, when there is none, asks whether the player wants to quit.</summary>
public abstract class BackButtonHandlerViewBase : Component
{
    protected GameQuitter GameQuitter { get; private set; } = null!;

    protected void Initialize(GameQuitter gameQuitter)
    {
        GameQuitter = gameQuitter;
        gameQuitter.RequestQuitGameEvent += OpenQuitGamePopup;
        if (gameQuitter.HasQuitGameRequest)
        {
            OpenQuitGamePopup();
        }
    }

    protected abstract IBackButtonReceiver? GetTopReceiver();

    /// <summary>Does nothing while the popup is already open or queued.</summary>
    protected abstract void OpenQuitGamePopup();

    /// <summary>Late, so that a system dialog has had its chance to take the key.</summary>
    protected override void OnLateUpdate()
    {
        if (!InputState.WasKeyPressed(Key.Escape))
        {
            return;
        }

        if (GetTopReceiver() is { } receiver)
        {
            receiver.OnBackButtonPressed();
        }
        else if (GameQuitter.HasQuitGameRequest)
        {
            OpenQuitGamePopup();
        }
        else
        {
            GameQuitter.RequestQuitGame();
        }
    }

    protected override void OnDestroy() => GameQuitter.RequestQuitGameEvent -= OpenQuitGamePopup;
}
