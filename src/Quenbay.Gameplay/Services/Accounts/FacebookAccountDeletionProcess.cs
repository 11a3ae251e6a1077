/*
 * Finishes within the StartProcess call itself, so its event is raised before that call returns.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Social;

namespace Quenbay.Gameplay.Services.Accounts;

/// <summary>Cuts the link to the social account.</summary>
public sealed class FacebookAccountDeletionProcess(FacebookForeverManager socialManager) : IAccountDeletionProcess
{
    public event ProcessFinishedEventHandler? ProcessFinishedEvent;

    public bool IsCompleted { get; private set; }

    public void StartProcess()
    {
        if (IsCompleted)
        {
            return;
        }

        // Without a connected account there is nothing to cut, and the step still succeeds so that
        // the chain goes on.
        if (socialManager is { IsAvailable: true, AccountConnected: true })
        {
            socialManager.ManagerImplementation.DisconnectAccount();
        }

        // Set before the event, as AccountsDeletionRequest would otherwise pick this process
        // again.
        IsCompleted = true;
        ProcessFinishedEvent?.Invoke(true);
    }
}
