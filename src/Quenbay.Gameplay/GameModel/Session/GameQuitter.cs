using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.GameModel.Session;

/// <summary>Holds the player's wish to quit until a popup confirms or denies it, across scene switches.</summary>
public sealed class GameQuitter
{
    public event Action? RequestQuitGameEvent;

    public bool HasQuitGameRequest { get; private set; }

    public void RequestQuitGame()
    {
        if (!HasQuitGameRequest)
        {
            HasQuitGameRequest = true;
            RequestQuitGameEvent?.Invoke();
        }
    }

    public void DenyRequest() => HasQuitGameRequest = false;

    public void AcceptRequest()
    {
        HasQuitGameRequest = false;
        VorrApp.Quit();
    }
}
