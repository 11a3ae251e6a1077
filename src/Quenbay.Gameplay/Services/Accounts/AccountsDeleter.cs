using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Social;

namespace Quenbay.Gameplay.Services.Accounts;

/// <summary>Removes what the player has on servers. The local save stays.</summary>
public sealed class AccountsDeleter(
    RoutineRunner routineRunner, WebService webService, FacebookForeverManager socialManager, StorageController storageController)
{
    private AccountsDeletionRequest? _activeRequest;

    /// <summary>Raised with whether every account was deleted; a handler may start the next attempt.</summary>
    public event Action<bool>? RequestFinishedEvent;

    public void DeleteAccounts()
    {
        if (_activeRequest is not null)
        {
            return;
        }

        _activeRequest = new AccountsDeletionRequest(
            new FacebookAccountDeletionProcess(socialManager),
            new HalvekServerAccountDeletionProcess(webService, routineRunner));
        _activeRequest.CompletedEvent += () => Finish(true);
        _activeRequest.RequestFailedEvent += () => Finish(false);
        _activeRequest.StartProcess();
    }

    private void Finish(bool success)
    {
        _activeRequest = null;

        // The server has forgotten the player: a game closed before the next autosave must not bring the deleted identity back.
        if (success)
        {
            storageController.Save();
        }

        RequestFinishedEvent?.Invoke(success);
    }
}
