using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.StandIns.Events;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The download queue and the disk cache of event artwork, against an artwork server that fails on demand.</summary>
public sealed class RequestableAssetsTests : IDisposable
{
    private readonly ArtworkServer _server = new();
    private readonly GameFixture _game;
    private readonly string[] _keys = [.. CalendarSchedule.Load().Entries.Select(entry => entry.Asset).Distinct().Take(3)];

    public RequestableAssetsTests() =>
        _game = new GameFixture(beforeStart: _ => new PlatformServices { EventCalendar = _server }.Install());

    private RoutineRunner Runner => _game.Model.Dozurod.ForeverRoutineRunner;

    private static DateTime InADay => AntiCheatDateTime.UtcNow.AddDays(1);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Requests_wait_for_the_asset_list_share_one_download_per_key_and_a_failed_one_waits_behind_the_others()
    {
        var (first, second) = (_keys[0], _keys[1]);
        var assets = new RequestableAssets(new StorageDictionary(), Runner);
        var called = new List<string>();
        assets.Request("not_offered", InADay, () => called.Add("not_offered"));
        assets.Request(first, InADay, () => called.Add(first + " once"));
        assets.Request(first, InADay, () => called.Add(first + " twice"));
        assets.Request(second, InADay, () => called.Add(second));
        _game.Step(30);
        Assert.Empty(_server.Downloads);

        // The list arrives on its next try a minute later; the first download fails and pauses the queue for two minutes.
        _server.Offered = [first, second];
        _server.Failing.Add(first);
        _game.Skip(TimeSpan.FromSeconds(61));
        _game.RunUntil(() => _server.Downloads.Length == 1 && !assets.IsPullingAsset);
        _game.Skip(TimeSpan.FromSeconds(100));
        _game.Step(30);
        Assert.Equal([first], _server.Downloads);

        _game.Skip(TimeSpan.FromSeconds(30));
        _game.RunUntil(() => assets.HasRequestBeenFulfilled(first) && assets.HasRequestBeenFulfilled(second));
        Assert.Equal([first, second, first], _server.Downloads);
        Assert.Equal([second, first + " once", first + " twice"], called);

        // A key already on disk answers at once, without a download.
        assets.Request(first, InADay.AddDays(1), () => called.Add("on disk"));
        Assert.Equal("on disk", called[^1]);
        Assert.Equal(3, _server.Downloads.Length);
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Offline after a reboot with the device's date set a month ahead, the game trusts that date until the time server sets it
    /// right; the list that failed meanwhile is asked for again a minute after that, not a month later.
    /// </summary>
    [Fact]
    public void A_list_that_failed_while_the_trusted_clock_ran_ahead_is_asked_for_again_a_minute_after_the_clock_is_set_right()
    {
        _game.ReloadOfflineAhead(TimeSpan.FromDays(30));
        var assets = new RequestableAssets(new StorageDictionary(), Runner);
        assets.Request(_keys[0], InADay, null);
        _game.Step(30);

        _server.Offered = [_keys[0]];
        _game.SetClockRight(TimeSpan.FromDays(30));
        _game.Skip(TimeSpan.FromSeconds(61));

        _game.RunUntil(() => assets.HasRequestBeenFulfilled(_keys[0]));
    }

    [Fact]
    public void Requests_made_offline_are_saved_with_their_language_and_expiry_and_download_after_a_restart()
    {
        var storage = new StorageDictionary();
        var quitting = new RoutineRunner("quitting");
        var offline = new RequestableAssets(storage, quitting);
        offline.Request(_keys[0], InADay, null, "de");
        offline.Request(_keys[1], AntiCheatDateTime.UtcNow.AddMinutes(5), null);
        _game.Step(30);
        offline.Serialize();
        quitting.Release();

        // Back online after the second request has run out: only the first is fetched, in the language it was asked in.
        _server.Offered = _keys;
        _game.Skip(TimeSpan.FromMinutes(10));
        var restarted = new RequestableAssets(storage, Runner);
        _game.RunUntil(() => restarted.HasRequestBeenFulfilled(_keys[0], "de") && !restarted.IsPullingAsset);
        _game.Step(30);

        Assert.False(restarted.HasRequestBeenFulfilled(_keys[1]));
        Assert.Equal([_keys[0]], _server.Downloads);
    }

    [Fact]
    public void The_cache_drops_damaged_expired_stray_and_outdated_assets_and_keeps_the_rest()
    {
        var (damaged, expiring, kept) = (_keys[0], _keys[1], _keys[2]);
        _server.Offered = _keys;
        var storage = new StorageDictionary();
        var assets = new RequestableAssets(storage, Runner);
        assets.Request(damaged, InADay, null);
        assets.Request(expiring, AntiCheatDateTime.UtcNow.AddMinutes(5), null);
        assets.Request(kept, InADay, null);
        _game.RunUntil(() => _keys.All(key => assets.HasRequestBeenFulfilled(key)));
        using (var loaded = assets.Load(kept))
        {
            Assert.NotNull(loaded);
        }

        // A picture changed on disk fails its hash: the asset is deleted, folders and all, and is no longer downloaded.
        var folder = Path.GetDirectoryName(DownloadedAssetLanguage.GetAssetPath(damaged, "en"))!;
        var picture = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories)[0];
        File.WriteAllBytes(picture, [.. File.ReadAllBytes(picture), 0]);
        Assert.Null(assets.Load(damaged));
        Assert.False(assets.HasRequestBeenFulfilled(damaged));
        Assert.False(Directory.Exists(folder));

        // The next start deletes what has expired and any folder that the save does not know.
        var stray = Path.Combine(RequestableAssets.StorageFolder, "stray");
        Directory.CreateDirectory(stray);
        File.WriteAllText(Path.Combine(stray, "left.txt"), "over");
        assets.Serialize();
        _game.Skip(TimeSpan.FromMinutes(10));
        var restarted = new RequestableAssets(storage, Runner);
        Assert.False(Directory.Exists(stray));
        Assert.False(restarted.HasRequestBeenFulfilled(expiring));
        Assert.False(Directory.Exists(Path.Combine(RequestableAssets.StorageFolder, expiring)));
        Assert.True(restarted.HasRequestBeenFulfilled(kept));
        using (var loaded = restarted.Load(kept))
        {
            Assert.NotNull(loaded);
        }
        Assert.Contains(_game.Warnings, warning => warning.Contains("Key 'stray' was not found", StringComparison.Ordinal));

        // A save of another content version keeps nothing.
        restarted.Serialize();
        storage.Set("CDNVersion", 2);
        var outdated = new RequestableAssets(storage, Runner);
        Assert.False(outdated.HasRequestBeenFulfilled(kept));
        Assert.Empty(Directory.GetDirectories(RequestableAssets.StorageFolder));
    }

    [Fact]
    public void A_handle_follows_a_change_of_language_once_the_new_one_has_arrived_and_keeps_the_old_one_meanwhile()
    {
        var entry = CalendarSchedule.Load().Entries.First(candidate => candidate.Asset == _keys[0])!;
        _server.Offered = _keys;
        var assets = new RequestableAssets(new StorageDictionary(), Runner);
        using var handle = new RequestableAsset(assets, entry.Asset, InADay);
        var arrivals = 0;
        handle.AssetDownloadedEvent += _ => arrivals++;
        handle.DownloadAsset();
        _game.RunUntil(() => handle.Downloaded);
        var english = handle.LoadAsset();
        Assert.Equal(entry.Titles["en"], Title(english));

        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.ISOCode == "de");
        Assert.Equal(entry.Titles["en"], Title(handle.LoadAsset()));
        _game.RunUntil(() => arrivals == 2);
        Assert.Equal(entry.Titles["de"], Title(handle.LoadAsset()));

        // A language already on disk is not fetched again, and one already loaded is not loaded a second time.
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.ISOCode == "en");
        Assert.Same(english, handle.LoadAsset());
        Assert.Equal(entry.Titles["en"], Title(english));
        using var other = new RequestableAsset(assets, entry.Asset, InADay);
        Assert.Equal(entry.Titles["en"], Title(other.LoadAsset()));
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.ISOCode == "de");
        Assert.Equal(entry.Titles["de"], Title(other.LoadAsset()));
        Localization.CurrentCulture = Localization.AvailableCultures.Single(culture => culture.ISOCode == "en");
        Assert.Equal([entry.Asset, entry.Asset], _server.Downloads);
        Assert.Empty(_game.Errors);
    }

    private static string? Title(LoadedAsset? asset) => asset?.GetText(LoadedAssetTextKey.Title)?.Text;
}
