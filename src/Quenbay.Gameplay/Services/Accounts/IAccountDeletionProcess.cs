namespace Quenbay.Gameplay.Services.Accounts;

public delegate void ProcessFinishedEventHandler(bool success);

/// <summary>The deletion of one of the player's accounts. It can run only once.</summary>
public interface IAccountDeletionProcess
{
    event ProcessFinishedEventHandler? ProcessFinishedEvent;

    bool IsCompleted { get; }

    void StartProcess();
}
