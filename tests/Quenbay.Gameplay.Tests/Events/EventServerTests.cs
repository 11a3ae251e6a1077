using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Quenbay.Foundation;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.StandIns.Events;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>The event list and its artwork over real HTTP, from a server that answers with damaged or hostile data.</summary>
public sealed class EventServerTests : IDisposable
{
    private const string AssetFolder = "/cdn/requestableassets/vopa/v3/";

    private readonly LoopbackServer _server = new();
    private readonly GameFixture _game;
    private readonly CalendarSchedule _schedule = CalendarSchedule.Load();
    private readonly HttpMessageInvoker _calendar = new(new EventCalendar());
    private volatile ServerReply _list = ServerReply.Status(503);
    private volatile Func<string, ServerReply> _zip = _ => ServerReply.Status(404);

    public EventServerTests()
    {
        _server.On("/events/", _ => _list);
        _server.On(AssetFolder + "manifest.json", _ => AssetList());
        _server.On(".zip", request => _zip(request.Path));
        _game = new GameFixture(beforeStart: _ => AppSettings.Current = new AppSettings
        {
            LiveOpsUrl = _server.Url + "/events",
            ContentDeliveryUrl = _server.Url + "/cdn",
        });
    }

    private RequestableAssets Assets => _game.Model.Dozurod.RequestableAssets;

    private string Root => Path.GetDirectoryName(_game.DataFolder)!;

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
        _calendar.Dispose();
    }

    [Fact]
    public void Hostile_and_broken_zips_write_nothing_outside_the_cache_and_the_events_run_on_until_a_sound_zip_arrives()
    {
        _list = CalendarList(hostileKey: "../../outside");
        // Each download is answered in turn with a zip that leads out of its folder, a zip cut off halfway, and no zip at all.
        var answered = 0;
        _zip = path => (Interlocked.Increment(ref answered) % 3) switch
        {
            0 => new ServerReply(HostileZip()),
            1 => ServerReply.Truncated(Encoding.Latin1.GetString(CalendarZip(KeyOf(path), "en"))),
            _ => "this is not a zip",
        };
        Reload();
        var running = Running();
        Assert.NotEmpty(running);
        var before = FilesOutsideTheCache();

        // Every download fails and pauses the queue for two minutes, so a quarter of an hour tries several of them.
        for (var turn = 0; turn < 8; turn++)
        {
            _game.Skip(TimeSpan.FromMinutes(2));
            _game.RunUntil(() => !Assets.IsPullingAsset, limitSeconds: 30);
        }

        var tried = _server.RequestsTo(".zip").Select(request => KeyOf(request.Path)).ToHashSet();
        Assert.True(answered >= 3, $"{answered} downloads");
        Assert.Contains(running.Values.First().Key, tried);
        // A hostile key is asked for as one escaped name inside the asset folder, never as a path that climbs out of it.
        Assert.Empty(_server.RequestsTo("").Select(request => request.Path)
            .Where(path => path.Split('/').Contains("..") || (!path.StartsWith(AssetFolder, StringComparison.Ordinal) && path != "/events/")));
        Assert.Equal(before, FilesOutsideTheCache());
        Assert.Empty(Directory.GetFiles(Root, "outside*", SearchOption.AllDirectories));
        Assert.Empty(AssetFolders(tried));
        Assert.Equal(running.Keys.Order(), Running().Keys.Order());
        Assert.Empty(_game.Errors);

        // The same server, once mended, is heard: the failures above were the zips' and not the test's.
        _zip = path => new ServerReply(CalendarZip(KeyOf(path), Path.GetFileNameWithoutExtension(path)));
        var key = running.Values.First().Key;
        _game.Skip(TimeSpan.FromMinutes(2));
        _game.RunUntil(() => Assets.HasRequestBeenFulfilled(key, null), limitSeconds: 600);
        Assert.Empty(_game.Errors);
    }

    public static TheoryData<string, string> DamagedLists => new()
    {
        { "cut off", "truncated" },
        { "not json", "<html>down for maintenance</html>" },
        { "an array", "[]" },
        { "a member that is no list", """{"events": {"id": 1}}""" },
        { "an element that is no event", "damaged element" },
        { "an error status", "500" },
    };

    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void A_damaged_list_cancels_nothing_and_play_goes_on(string what, string reply)
    {
        _list = CalendarList();
        Reload();
        var running = Running();
        Assert.NotEmpty(running);

        var sound = CalendarListText();
        _list = reply switch
        {
            "truncated" => ServerReply.Truncated(sound),
            "damaged element" => sound.Replace("""{"events":[""", """{"events":[{"id":"x","event_type":42},""", StringComparison.Ordinal),
            "500" => ServerReply.Status(500),
            _ => reply,
        };
        Reload();
        _game.RunUntil(() => _server.RequestsTo("/events/").Count >= 2, limitSeconds: 30);
        AwaitReplies();

        Assert.Equal(running.Keys.Order(), Running().Keys.Order());
        // A faulty element is the server's error and is logged as one; nothing else goes wrong.
        Assert.All(_game.Errors, error => Assert.StartsWith("Invalid key 'id'", error, StringComparison.Ordinal));
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.True(_game.Game.GameState.Level >= 1, what);
    }

    private void Reload()
    {
        _game.Reload(TimeSpan.FromMinutes(1));
        _game.RunUntil(() => _server.RequestsTo("/events/").Count > 0, limitSeconds: 30);
        AwaitReplies();
        // On a busy machine the list can land after those frames: every test here starts from the events it runs.
        _game.RunUntil(() => Running().Count > 0, limitSeconds: 30, describeFailure: () => "No event runs after the list was asked for.");
    }

    // Frames run by RunUntil wait for replies still on their way over the socket, which fixed frames would not.
    private void AwaitReplies()
    {
        var frames = 0;
        _game.RunUntil(() => ++frames > 30);
    }

    private static string CalendarListText() => new EventCalendar().EventList(AntiCheatDateTime.UtcNow);

    /// <summary>The shipped calendar's list at this moment, with an extra event whose artwork would lie outside the cache.</summary>
    private ServerReply CalendarList(string? hostileKey = null)
    {
        var list = JsonNode.Parse(CalendarListText())!;
        if (hostileKey is not null)
        {
            var events = list["events"]!.AsArray();
            var hostile = events[0]!.DeepClone();
            hostile["id"] = 999_999;
            hostile["event_key"] = hostileKey;
            hostile["announcement_key"] = hostileKey;
            events.Add(hostile);
        }

        return list.ToJsonString();
    }

    private ServerReply AssetList() => new JsonObject
    {
        ["_assets"] = new JsonArray([.. _schedule.Entries.Select(entry => (JsonNode)entry.Asset).Distinct(), "..", "../../outside", "a/b"]),
    }.ToJsonString();

    private static string KeyOf(string path) => Path.GetFileName(Path.GetDirectoryName(path)) ?? "";

    private byte[] CalendarZip(string key, string language)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"http://calendar.invalid/requestableassets/vopa/v3/{key}/{language}.zip");
        using var response = _calendar.SendAsync(request, CancellationToken.None).GetAwaiter().GetResult();
        return response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }

    private static byte[] HostileZip()
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            const string escape = "../../../../outside.png";
            Add(zip, DownloadedAssetLanguage.ManifestFileName, """{"Texts":{"Title":{"Text":"Hello"}},"Images":{"Background":{"ImagePath":"../../../../outside.png"}}}""");
            Add(zip, escape, "not really a picture");
            Add(zip, "../../../../outside.txt", "never named by the manifest");
        }

        return stream.ToArray();
    }

    private static void Add(ZipArchive zip, string name, string content)
    {
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(Encoding.UTF8.GetBytes(content));
    }

    private static string[] AssetFolders(IEnumerable<string> keys) =>
        [.. keys.Select(key => Path.Combine(RequestableAssets.StorageFolder, key)).Where(folder => folder != RequestableAssets.StorageFolder && Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())];

    private string[] FilesOutsideTheCache() =>
        [.. Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(RequestableAssets.StorageFolder, StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(Root, file))
            .Order()];

    private Dictionary<string, (EventType Kind, string Key)> Running() => _game.Game.EventRoster
        .FindEventOrganizers(organizer => organizer.State == EventOrganizerState.Active && !string.IsNullOrEmpty(organizer.EventSpecs.AssetKey))
        .ToDictionary(organizer => organizer.Identifier, organizer => (organizer.EventType, organizer.EventSpecs.AssetKey!));
}
