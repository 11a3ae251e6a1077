/*
 * Chains account deletions through their finish events: each success calls StartProcess again,
 * which picks the next process that is not completed. When none is left CompletedEvent is raised;
 * a failure raises RequestFailedEvent instead.
 */
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Accounts;

/// <summary>Runs deletions one after the other, and stops at the first that fails.</summary>
public sealed class AccountsDeletionRequest
{
    private readonly IAccountDeletionProcess[] _processes;

    public AccountsDeletionRequest(params IAccountDeletionProcess[] processes)
    {
        _processes = processes;
        foreach (var process in processes)
        {
            process.ProcessFinishedEvent += OnProcessFinished;
        }
    }

    public event Action? CompletedEvent;

    public event Action? RequestFailedEvent;

    public bool IsCompleted => Array.TrueForAll(_processes, process => process.IsCompleted);

    public void StartProcess()
    {
        // The array order is the running order, and an empty array completes at once.
        if (Array.Find(_processes, process => !process.IsCompleted) is { } next)
        {
            next.StartProcess();
        }
        else
        {
            CompletedEvent?.Invoke();
        }
    }

    private void OnProcessFinished(bool success)
    {
        if (success)
        {
            // May run inside the StartProcess call of the process that just finished, so that
            // process must set IsCompleted before it raises its event.
            StartProcess();
        }
        else
        {
            RequestFailedEvent?.Invoke();
        }
    }
}
