/*
 * Sends the deletion request through the routine runner and reports the outcome later, from
 * OnRequestFinished. The two flags make a repeated StartProcess do nothing while a request is
 * under way or once it has ended.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Services.Accounts;

/// <summary>Deletes the player's account on the game server.</summary>
public sealed class HalvekServerAccountDeletionProcess(WebService webService, RoutineRunner routineRunner) : IAccountDeletionProcess
{
    private bool _isActive;

    public event ProcessFinishedEventHandler? ProcessFinishedEvent;

    public bool IsCompleted { get; private set; }

    public void StartProcess()
    {
        if (!_isActive && !IsCompleted)
        {
            _isActive = true;
            routineRunner.SendWebRequest(webService.DeleteAccount(), OnRequestFinished);
        }
    }

    private void OnRequestFinished(HttpRequest request)
    {
        // Both flags change before the event, because its handler looks for the next process at
        // once.
        _isActive = false;
        IsCompleted = true;
        var success = !request.IsError();
        if (success)
        {
            // Dropped before the success is announced, so handlers no longer find the last
            // response; after an error it is kept.
            webService.DeleteLastResponseData();
        }

        ProcessFinishedEvent?.Invoke(success);
    }
}
