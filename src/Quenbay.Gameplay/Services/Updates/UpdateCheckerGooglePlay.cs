/*
 * Turns the store's tasks into routines that report back to the manager. Each request passes
 * through Start, which refuses it while another runs or while needed update info is missing, and
 * otherwise calls the store. Await then waits for the task, frees the slot and runs the callback.
 * A successful check must come first, since download and installation depend on the info it leaves
 * in _info.
 */
using System.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Updates;

/// <summary>Runs the store's check, download and install, one at a time.</summary>
public sealed class UpdateCheckerGooglePlay(UpdateCheckManager manager, RoutineRunner routineRunner, IAppUpdateService store) : IUpdateChecker
{
    /// <summary>
    /// Null until a check has succeeded. A later check that fails leaves the earlier answer in
    /// place.
    /// </summary>
    private AppUpdateInfo? _info;
    private RoutineState _state;
    /// <summary>
    /// Not null means that the slot is taken. This field decides whether a request may start;
    /// _state only names the running step in the log.
    /// </summary>
    private IEnumerator? _routine;

    private enum RoutineState
    {
        None,
        UpdateCheck,
        DownloadUpdate,
        CompleteUpdate,
    }

    public void PerformUpdateCheck() => Start(RoutineState.UpdateCheck, store.GetAppUpdateInfoAsync, OnChecked);

    // Whatever became of the download, the store is the one to say whether it can be installed.
    public void RequestDownloadUpdate() =>
        Start(RoutineState.DownloadUpdate, () => store.StartFlexibleUpdateAsync(_info!), _ => manager.OnUpdateReadyForInstallation());

    public void RequestInstallUpdate() => Start(RoutineState.CompleteUpdate, store.CompleteUpdateAsync, OnInstallReturned);

    /// <summary>
    /// Ends the waiting, so the pending callback does not run. The store's task itself is not
    /// cancelled here.
    /// </summary>
    public void Dispose()
    {
        if (_routine is not null)
        {
            routineRunner.StopRoutine(_routine);
            _routine = null;
        }
    }

    public override string ToString() =>
        $"{nameof(UpdateCheckerGooglePlay)}\nInfo\nUpdate State:\t{_info?.Availability}\nVersion:\t{_info?.AvailableVersionCode}";

    private void Start<TTask>(RoutineState state, Func<TTask> call, Action<TTask> onDone)
        where TTask : Task
    {
        // A request that comes too early is logged and dropped, not queued.
        if (_routine is not null)
        {
            Log.Error($"Cannot start update check, routine {_state} is already running.");
        }
        else if (state != RoutineState.UpdateCheck && _info is null)
        {
            Log.Error("Cannot request update download, no update info was collected.");
        }
        else
        {
            _state = state;
            // The store is called only here, after both checks, which is why the download can use
            // _info without testing for null. The field is set before the routine starts, so that
            // Await clears it and not the other way round.
            _routine = Await(call(), onDone);
            routineRunner.StartRoutine(_routine);
        }
    }

    private IEnumerator Await<TTask>(TTask task, Action<TTask> onDone)
        where TTask : Task
    {
        yield return new WaitUntil(() => task.IsCompleted);
        // The slot is freed before the callback, or a follow-up request made from within it would
        // be refused as already running.
        _state = RoutineState.None;
        _routine = null;
        onDone(task);
    }

    private void OnChecked(Task<AppUpdateInfo> check)
    {
        // Result is read only after success, because reading it from a failed task throws. An
        // answer that carries an error code counts as a failure too.
        if (check is { IsCompletedSuccessfully: true, Result: { Error: null } info })
        {
            _info = info;
            // Success here means that an update is available; other answers, such as
            // DeveloperTriggeredUpdateInProgress, are passed on as false and start no download.
            manager.OnLatestVersionReceived(info.Availability == UpdateAvailability.UpdateAvailable, info.AvailableVersionCode);
        }
        else
        {
            Log.Warning($"App Update Check Failed: {(check.IsCompletedSuccessfully ? check.Result.Error : check.Status)}");
            manager.OnLatestVersionReceived(false, -1);
        }
    }

    private void OnInstallReturned(Task<string> install)
    {
        // The store's task ends only when the installation failed, so even a task that completed
        // normally is logged as an error, with its result as the code.
        Log.Error($"Flexible Android Update Failed: {(install.IsCompletedSuccessfully ? install.Result : install.Status)}");
        manager.OnInstallFailed();
    }
}
