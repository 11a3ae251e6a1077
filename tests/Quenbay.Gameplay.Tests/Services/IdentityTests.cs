/*
 * Checks what is remembered about the player and the device across restarts: play time, the first
 * start's date and the ids already sent. Each test hands the same storage to a second User or
 * DeviceIds object to play the next run, and moves time with the headless host's clock. A User
 * writes its state to the storage in Serialize, so that call has to come before the reload.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class IdentityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Play_time_counts_each_moment_in_the_foreground_once()
    {
        var storage = new StorageDictionary();
        var user = new User(storage);
        _host.Skip(TimeSpan.FromSeconds(100));
        user.ApplicationPaused(true);
        _host.Skip(TimeSpan.FromHours(1));
        // Saved while paused: the 100 seconds were counted at the pause, and the hour since then
        // must add nothing.
        user.Serialize();
        Assert.Equal(100, new User(storage).GetTotalSecondsPlayed(), precision: 0);

        user.ApplicationPaused(false);
        _host.Skip(TimeSpan.FromSeconds(20));
        user.Serialize();

        var reloaded = new User(storage);
        // 100 seconds before the pause and 20 after it. Counting the first stretch again on the
        // second save would give more.
        Assert.Equal(120, reloaded.GetTotalSecondsPlayed(), precision: 0);
        Assert.Equal((user.InstallId, false, true), (reloaded.InstallId, reloaded.IsFirstAppOpen, reloaded.TrackingPlaytimeFromFirstOpen));
    }

    /// <summary>
    /// A first start after a reboot with the device's date set a month ahead is dated by that guess until the clock is set right;
    /// the days since the first start then count from the correction, or from the next start when the game was not running
    /// then, and never below none.
    /// </summary>
    [Fact]
    public void Days_since_a_first_start_while_the_trusted_clock_ran_ahead_count_from_the_correction()
    {
        var ahead = TimeSpan.FromDays(30);
        _host.Clock.Reboot();
        _host.Clock.UtcNow += ahead;
        _host.Minimise(TimeSpan.FromSeconds(1));
        var (storage, savedWhileAhead) = (new StorageDictionary(), new StorageDictionary());
        var user = new User(storage);
        var quitWhileAhead = new User(savedWhileAhead);
        // Saved and released before the clock is corrected, so this user can learn of the
        // correction only when it is loaded again. The other one lives through it.
        quitWhileAhead.Serialize();
        quitWhileAhead.Release();

        _host.Clock.UtcNow -= ahead;
        _host.Minimise(TimeSpan.FromSeconds(1));
        _host.Skip(TimeSpan.FromDays(2.5));
        user.Serialize();
        user.Release();

        // Days drops the fraction, so two and a half days since the correction give 2.
        Assert.Equal(2, (AntiCheatDateTime.UtcNow - new User(storage).FirstAppOpenDate).Days);
        // Corrected only by this load, so its count starts now, although the same two and a half
        // days have passed.
        Assert.Equal(0, (AntiCheatDateTime.UtcNow - new User(savedWhileAhead).FirstAppOpenDate).Days);
    }

    [Fact]
    public void Device_ids_outlast_a_killed_process_and_only_what_changed_is_sent_again()
    {
        var storage = new StorageDictionary();
        var firstRun = FakeMobileService.Start(_host);
        _ = new DeviceIds(storage);
        Assert.Equal(
            ["android_set_install_referrer", "uuid", "advertisers_id", "vendor_id", "device_info"],
            firstRun.Events.Select(logged => logged.Name));

        // Nothing saves the DeviceIds object before the kill, so whatever it remembers must
        // already be in the storage.
        _host.Restart(kill: true);
        // The resolution is the one thing changed between the runs, so only the event that carries
        // it may be sent again.
        Screen.Resize(800, 600);
        var secondRun = FakeMobileService.Start(_host);
        _ = new DeviceIds(storage);

        Assert.Equal("800x600", Assert.Single(secondRun.Events).Parameters["resolution"]);
    }
}
