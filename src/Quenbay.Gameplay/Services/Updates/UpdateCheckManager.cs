/*
 * Leads an update from check to installation, with the store's work left to an IUpdateChecker. The
 * constructor restores the saved state and starts a check, whose answer comes back through
 * OnLatestVersionReceived and requests a download if the version is newer. When the download has
 * ended, a routine waits until no critical process runs and no popup shows, then requests the
 * installation. A failed installation leads to a new check once the cooldown has passed.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Services.Updates;

/// <summary>Offers each newer version once: downloads it in the background, then installs it at a calm moment.</summary>
public sealed class UpdateCheckManager : IStorable
{
    private const string LastVersionCodeKey = "LastVersionCode";
    private const string LastUpdateCheckKey = "LastUpdateCheck";
    private const int DaysBetweenUpdateChecks = 7;
    private const float CalmMomentPollSeconds = 1;

    private readonly StorageDictionary _storage;
    private readonly RoutineRunner _routineRunner;
    private readonly CriticalProcesses _criticalProcesses;
    private readonly PopupManager _popupManager;
    private readonly IUpdateChecker _checker;
    /// <summary>
    /// The highest version code for which a download was requested. It starts at -1, so a first
    /// answer of zero or more counts as newer.
    /// </summary>
    private int _lastVersionCodeReceived;
    private DateTime _lastUpdateRequestDateTime;
    /// <summary>
    /// Keeps a second waiting routine from starting, which would request the installation twice.
    /// </summary>
    private bool _installRequestRoutineRunning;

    public UpdateCheckManager(
        StorageDictionary storage, RoutineRunner routineRunner, CriticalProcesses criticalProcesses, PopupManager popupManager)
    {
        _storage = storage;
        _routineRunner = routineRunner;
        _criticalProcesses = criticalProcesses;
        _popupManager = popupManager;
        _lastVersionCodeReceived = storage.Get(LastVersionCodeKey, -1);
        _lastUpdateRequestDateTime = storage.GetDateTime(LastUpdateCheckKey, DateTime.MinValue);
        _checker = PlatformServices.Current.AppUpdates is { } store
            ? new UpdateCheckerGooglePlay(this, routineRunner, store)
            : new UpdateCheckerStub();
        // Runs on each construction whatever the time of the last check; the seven days matter
        // only after a failed installation.
        _checker.PerformUpdateCheck();
    }

    public bool CanShowInstallRequest => !_criticalProcesses.HasCriticalProcess && !_popupManager.IsShowingPopup;

    public void OnLatestVersionReceived(bool success, int latestVersion) =>
        _routineRunner.Invoke(() => CheckLatestVersionReceived(success, latestVersion), 0);

    public void OnUpdateReadyForInstallation() => StartInstallRequestRoutine();

    public void OnInstallFailed() => _routineRunner.Invoke(CheckForUpdateIfCooldownExpired, 0);

    public void StartInstallRequestRoutine()
    {
        if (!_installRequestRoutineRunning)
        {
            _installRequestRoutineRunning = true;
            _routineRunner.StartRoutine(InstallRequestRoutine());
        }
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(LastUpdateCheckKey, _lastUpdateRequestDateTime);
        _storage.Set(LastVersionCodeKey, _lastVersionCodeReceived);
        return _storage;
    }

    public void Release() => _checker.Dispose();

    private void CheckLatestVersionReceived(bool success, int latestVersion)
    {
        // With 120 remembered, an answer of 121 starts a download, and a second answer of 121 does
        // not. The code is stored as soon as the download is requested, so a download that fails
        // is not offered again.
        if (success && _lastVersionCodeReceived < latestVersion)
        {
            _lastVersionCodeReceived = latestVersion;
            _checker.RequestDownloadUpdate();
        }

        // Set after a failed check as well, so that one also starts the cooldown anew.
        _lastUpdateRequestDateTime = AntiCheatDateTime.UtcNow;
    }

    private void CheckForUpdateIfCooldownExpired()
    {
        // Days counts whole days, so 6 days and 23 hours is still too early.
        if ((AntiCheatDateTime.UtcNow - _lastUpdateRequestDateTime).Days >= DaysBetweenUpdateChecks)
        {
            _checker.PerformUpdateCheck();
        }
    }

    private IEnumerator InstallRequestRoutine()
    {
        // Looks again every second, for as long as a critical process or a popup is in the way.
        while (!CanShowInstallRequest)
        {
            yield return new WaitForRealSeconds(CalmMomentPollSeconds);
        }

        _checker.RequestInstallUpdate();
        // Cleared so that a later download can start a new wait.
        _installRequestRoutineRunning = false;
    }
}
