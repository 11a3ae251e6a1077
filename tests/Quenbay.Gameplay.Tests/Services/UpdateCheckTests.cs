/*
 * Runs the update check over several game starts against a fake store that records which downloads
 * and installs are asked for.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Services.Updates;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class UpdateCheckTests
{
    [Fact]
    public void Each_newer_version_is_downloaded_once_and_installed_at_a_calm_moment()
    {
        using var host = new HeadlessHost();
        var store = new FakeStore();
        new PlatformServices { AppUpdates = store }.Install();
        // Shared by all the starts below. It carries what one manager saved to the next, which is
        // how a version already handled is recognised.
        var storage = new StorageDictionary();
        var criticalProcesses = new CriticalProcesses();

        // Stands for one start of the game: a new manager gets two seconds to ask the store and
        // act, then saves its state.
        void StartGame(int availableVersion)
        {
            store.Version = availableVersion;
            var manager = new UpdateCheckManager(storage, new RoutineRunner("Game"), criticalProcesses, new PopupManager());
            host.Advance(TimeSpan.FromSeconds(2));
            manager.Serialize();
        }

        // While this is registered the moment is not calm, so version 5 is downloaded but not yet
        // installed.
        criticalProcesses.RegisterCriticalProcess(this);
        StartGame(availableVersion: 5);
        Assert.Equal(["download 5"], store.Calls);

        criticalProcesses.UnregisterCriticalProcess(this);
        host.Advance(TimeSpan.FromSeconds(2));
        // The same version again adds no calls. Version 6 then brings a download and, with nothing
        // critical running, its install at once.
        StartGame(availableVersion: 5);
        StartGame(availableVersion: 6);
        Assert.Equal(["download 5", "install", "download 6", "install"], store.Calls);
    }

    private sealed class FakeStore : IAppUpdateService
    {
        public int Version { get; set; }

        public List<string> Calls { get; } = [];

        public Task<AppUpdateInfo> GetAppUpdateInfoAsync() => Task.FromResult(new AppUpdateInfo(UpdateAvailability.UpdateAvailable, Version));

        public Task StartFlexibleUpdateAsync(AppUpdateInfo info)
        {
            Calls.Add($"download {info.AvailableVersionCode}");
            return Task.CompletedTask;
        }

        public Task<string> CompleteUpdateAsync()
        {
            Calls.Add("install");
            // The install is reported as not allowed, yet version 5 is not tried again at the next
            // start.
            return Task.FromResult("InstallNotAllowed");
        }
    }
}
