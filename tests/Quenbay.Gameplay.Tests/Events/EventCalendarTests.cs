/*
 * Checks the events calendar on its own and inside a running game. The first tests send requests
 * straight to an EventCalendar through HttpMessageInvoker, with a clock they control, and read the
 * replies with Ask, AskBytes and Parse. The sale test takes its events from EventList and starts
 * them one by one in a GameFixture. The rest run a GameHarness up to the city, wait with RunUntil
 * for buttons or downloads to arrive, and then look at titles, sign sprites and the error log.
 * Artwork has to be fulfilled before it is loaded, which is why those waits come before the
 * assertions.
 */
using System.IO.Compression;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.LiveOps;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Views.Hud.EventButtons;
using Quenbay.Gameplay.Views.World.Specials;
using Quenbay.StandIns;
using Quenbay.StandIns.Events;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class EventCalendarTests
{
    /// <summary>
    /// The kinds that four weeks of the calendar must run, no more and no fewer. The comparison
    /// sorts both sides, so the order here is free.
    /// </summary>
    public static readonly EventType[] Kinds =
    [
        EventType.MultipliedXP, EventType.ExpansionSale, EventType.UpgradeSale, EventType.BuildingSale, EventType.CurrencyIAPSale,
        EventType.SingleIAPSale, EventType.LuckySpin, EventType.CurrencyConversion, EventType.Presents, EventType.Wonders,
    ];

    /// <summary>
    /// The clock moves in steps of five hours, which do not divide a day, so the samples fall on
    /// different hours from one day to the next. What each reply lists is gathered by identifier
    /// and judged as a whole after the loop.
    /// </summary>
    [Fact]
    public async Task Over_four_weeks_every_kind_runs_each_moment_has_an_event_and_an_occurrence_never_moves()
    {
        var clock = new SteppedClock();
        using var calendar = new HttpMessageInvoker(new EventCalendar(() => clock.UtcNow));
        var first = clock.UtcNow;
        Dictionary<string, (EventType Kind, ITimeBasedEventOrganizerSpecs Specs)> seen = [];
        while (clock.UtcNow < first.AddDays(28))
        {
            var reply = await Ask(calendar, HttpMethod.Post, "/");
            // Asking twice at the same moment must give the same text, so a reply may depend on
            // the time but not on how often it was requested.
            Assert.Equal(reply, await Ask(calendar, HttpMethod.Post, "/"));
            var listed = Parse(reply);
            // The start belongs to the event and the end does not, so two events that meet at one
            // instant leave no gap. A reply may also list events that have yet to start, which do
            // not count here.
            Assert.Contains(listed, item => item.Specs.StartDate <= clock.UtcNow && clock.UtcNow < item.Specs.EndDate);
            foreach (var (kind, specs) in listed)
            {
                // An identifier met in an earlier reply must still have its kind and its three
                // dates. An occurrence that shifted as the clock moved on would fail here.
                if (seen.TryGetValue(specs.Identifier, out var earlier))
                {
                    Assert.Equal((earlier.Kind, earlier.Specs.PreStartDate, earlier.Specs.StartDate, earlier.Specs.EndDate), (kind, specs.PreStartDate, specs.StartDate, specs.EndDate));
                }

                // Overwriting loses nothing that the test compares, because the check above has
                // just found those values equal.
                seen[specs.Identifier] = (kind, specs);
            }

            clock.Advance(TimeSpan.FromHours(5));
        }

        // Keeps the occurrences that overlap the four weeks. Without this, a kind that was merely
        // announced for a later date would count as one that ran.
        var ran = seen.Values.Where(item => item.Specs.StartDate < first.AddDays(28) && item.Specs.EndDate > first).Select(item => item.Kind);
        Assert.Equal(Kinds.Order(), ran.Distinct().Order());
        var spins = seen.Values.Where(item => item.Kind == EventType.LuckySpin).Select(item => item.Specs).ToList();
        var presents = seen.Values.Where(item => item.Kind == EventType.Presents).Select(item => item.Specs).ToList();
        // Two spans overlap when each starts before the other ends. Both comparisons are strict,
        // so a spin that ends at the very moment the presents begin is allowed.
        Assert.DoesNotContain(spins, spin => presents.Any(present =>
            spin.StartDate < present.EndDate && present.StartDate < spin.EndDate));
    }

    [Fact]
    public async Task Every_listed_asset_comes_in_every_language_with_its_titles_and_a_poster_and_a_hostile_path_is_refused()
    {
        using var calendar = new HttpMessageInvoker(new EventCalendar(() => new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc)));
        // The asset keys come from the manifest that the calendar itself serves, so the loop below
        // follows what a client would be told to fetch.
        var keys = RequestableAssetManifest.TryParse(await Ask(calendar, HttpMethod.Get, "/requestableassets/vopa/v3/manifest.json"))!.Assets;
        Assert.Equal(10, keys.Length);
        foreach (var key in keys)
        {
            // Collects the titles of one asset over its four languages. Four distinct entries at
            // the end show that no language was given another's title.
            var titles = new HashSet<string>();
            foreach (var language in new[] { "en", "de", "ar", "fa" })
            {
                using var zip = new ZipArchive(new MemoryStream(await AskBytes(calendar, $"/requestableassets/vopa/v3/{key}/{language}.zip")));
                using var reader = new StreamReader(zip.GetEntry("manifest.json")!.Open());
                var manifest = AssetManifest.ParseFromJson(reader.ReadToEnd());
                Assert.True(manifest.Texts.TryGetLocalization(LoadedAssetTextKey.Title, out var title));
                Assert.True(manifest.Texts.TryGetLocalization(LoadedAssetTextKey.Description, out _));
                titles.Add(title.Text);
                // The manifest names the picture by its path within the same archive, so a poster
                // that is named but not packed fails when its entry is opened.
                var poster = manifest.Images.Images[LoadedAssetImageKey.Background].ImagePath;
                // Both limits are strict. A picture of 1200 by 700 passes, since 700 times 1.5 is
                // 1050, while 1200 by 800 fails at exactly 1200.
                using var picture = SkiaSharp.SKBitmap.Decode(zip.GetEntry(poster)!.Open());
                // The poster is the announcement popup's face, whose frame is wide.
                Assert.True(picture.Width > 1000 && picture.Width > picture.Height * 1.5, key);
            }

            Assert.Equal(4, titles.Count);
        }

        // These requests bypass Ask and AskBytes, which assert success, because here an
        // unsuccessful status is the expected answer.
        foreach (var path in new[] { "/requestableassets/vopa/v3/presents/../../x.zip", "/requestableassets/vopa/v3/presents/xx.zip", "/nothing" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, EventServers.CalendarUrl + path.TrimStart('/'));
            Assert.False((await calendar.SendAsync(request, CancellationToken.None)).IsSuccessStatusCode, path);
        }
    }

    [Fact]
    public async Task A_calendar_with_nothing_to_tell_answers_an_error_and_never_an_empty_list()
    {
        // The calendar lists nothing for this date, and that must reach the client as a failed
        // request, which it can tell apart from a valid list.
        var calendar = new EventCalendar(() => new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using var client = new HttpMessageInvoker(calendar);
        using var request = new HttpRequestMessage(HttpMethod.Post, EventServers.CalendarUrl);
        Assert.False((await client.SendAsync(request, CancellationToken.None)).IsSuccessStatusCode);
        // The text has a first day, a cycle and a language but no events, and the parser must
        // reject it rather than return an empty schedule.
        Assert.Throws<InvalidDataException>(() => CalendarSchedule.Parse("""{ "firstDay": "2024-01-01T00:00:00Z", "cycleDays": 28, "languages": ["en"], "events": [] }"""));
    }

    [Fact]
    public void Every_in_app_sale_of_the_calendar_puts_an_offer_of_the_shipped_store_on_sale()
    {
        var calendar = new EventCalendar();
        var first = new DateTime(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);
        // Reads the list at midnight of 28 successive days. A sale can appear in several of these
        // lists, so it is kept once by its identifier.
        var sales = Enumerable.Range(0, 28)
            .SelectMany(day => Parse(calendar.EventList(first.AddDays(day))))
            .Where(item => item.Kind is EventType.SingleIAPSale or EventType.CurrencyIAPSale)
            .DistinctBy(item => item.Specs.Identifier)
            .ToList();
        // Makes sure that both kinds of sale were found. With an empty list the loop below would
        // pass without checking anything.
        Assert.Equal([EventType.CurrencyIAPSale, EventType.SingleIAPSale], sales.Select(item => item.Kind).Distinct().Order());

        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null }).Install());
        game.AwaitServices();
        foreach (var (kind, specs) in sales)
        {
            // The shortest sale is the one that an offer shows, whatever else the calendar runs now.
            var sale = game.Game.EventDirector.StartEvent(kind, 1, specs.EventSpecs)!;
            // Sales can land on cash bundles, gold bundles or treasure chests. Chests whose bundle
            // is of another type are left out by OfType.
            ShopProductBundleBase[] offers =
            [
                .. game.Game.ShopManager.CashBundles,
                .. game.Game.ShopManager.GoldBundles,
                .. game.Game.TreasureChestManager.TreasureChests.Select(chest => chest.ShopProductBundle).OfType<ChestShopProductBundle>(),
            ];
            // The offer must point to this very sale and also have switched its active product to
            // the sale product, since the link alone would not change what is sold.
            Assert.Contains(offers, offer => offer.SaleEvent == sale && offer.ActiveProduct == offer.SaleStoreProduct);
            // The next sale is started with the same length, so one left running would tie with it
            // for the place on the offer.
            sale.Cancel();
        }
    }

    [Fact]
    public void A_new_game_with_the_calendar_reaches_the_city_with_event_buttons_and_downloaded_titles_and_logs_no_error()
    {
        using var game = new GameHarness { Services = () => StandInServices.Create() };
        game.EnterCity();
        // The buttons depend on the calendar's reply, so the game is run until one exists. The
        // warnings explain a wait that never ends.
        game.RunUntil(() => Scenes.Find<EventButtonsView>() is { EventButtonViews.Count: > 0 }, describeFailure: () => string.Join('\n', game.Warnings));
        var shown = Scenes.Find<EventButtonsView>()!.EventButtonViews[0].EventIdentifier;
        Assert.True(EventIdentifiers.IsLiveOpsID(shown!));
        var assets = game.Model.Dozurod.RequestableAssets;
        var key = game.Game.EventRoster.FindEventOrganizerById(shown!)!.EventSpecs.AssetKey;
        game.RunUntil(() => assets.HasRequestBeenFulfilled(key!, null), describeFailure: () => string.Join('\n', game.Warnings));
        // A missing asset gives null here, and the null-conditional calls below turn that into a
        // failed title check instead of an exception.
        using var loaded = assets.Load(key!);
        Assert.False(string.IsNullOrEmpty(loaded?.GetText(LoadedAssetTextKey.Title)?.Text));
        Assert.Empty(game.Errors);
    }

    // The event's own pictures are first read after the change, by which time the new language has been asked for.
    [Fact]
    public void After_a_change_of_language_a_running_event_fetches_its_title_in_the_new_language()
    {
        using var game = new GameHarness { Services = () => StandInServices.Create() };
        game.EnterCity();
        game.RunUntil(() => Scenes.Find<EventButtonsView>() is { EventButtonViews.Count: > 0 }, describeFailure: () => string.Join('\n', game.Warnings));
        var identifier = Scenes.Find<EventButtonsView>()!.EventButtonViews[0].EventIdentifier!;
        var key = game.Game.EventRoster.FindEventOrganizerById(identifier)!.EventSpecs.AssetKey!;
        // The expected titles are taken from the schedule's own entry for this artwork, so a
        // reworded title needs no change here.
        var titles = CalendarSchedule.Load().Entries.First(candidate => candidate.Asset == key)!.Titles;
        var assets = game.Model.Dozurod.RequestableAssets;
        // The English download is finished before the switch, so the German one that is awaited
        // later has to come from the change of language.
        game.RunUntil(() => assets.HasRequestBeenFulfilled(key, "en"), describeFailure: () => string.Join('\n', game.Warnings));
        Assert.True(game.Game.EventDirector.TryGetEventById<EventBase>(identifier, out var running));
        // A function rather than a value, so that EventLoadedAsset is not read until after the
        // switch. Reading it earlier would load the English artwork and defeat the test.
        string? Title() => running.EventLoadedAsset?.GetText(LoadedAssetTextKey.Title)?.Text;

        game.SwitchLanguage("Deutsch");

        game.RunUntil(() => assets.HasRequestBeenFulfilled(key, "de"), describeFailure: () => string.Join('\n', game.Warnings));
        Assert.Equal(titles["de"], Title());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void During_an_expansion_sale_the_signs_show_the_downloaded_land_and_water_frames_anchored_as_the_world_draws_them()
    {
        using var game = new GameHarness { Services = () => StandInServices.Create() };
        game.EnterCity();
        var assets = game.Model.Dozurod.RequestableAssets;
        // Requests the artwork directly, so the test does not depend on which event the calendar
        // happens to be running.
        assets.Request("expansion_sale", DateTime.UtcNow.AddDays(30), null);
        game.RunUntil(() => assets.HasRequestBeenFulfilled("expansion_sale", null), describeFailure: () => string.Join('\n', game.Warnings));
        using var loaded = assets.Load("expansion_sale");
        Assert.NotNull(loaded);
        // Pairs each downloaded sheet with the baked frames that it has to match in number and
        // height.
        foreach (var (key, baked) in new[]
        {
            (LoadedAssetImageKey.ExpansionSale.SignAnimationLandSpritesKey, "expansion/sign_sale_land"),
            (LoadedAssetImageKey.ExpansionSale.SignAnimationWaterSpritesKey, "expansion/sign_sale_water"),
        })
        {
            Assert.True(loaded!.TryGetSpriteSheet(key, out var frames, out _, out var error), error);
            var original = SpriteLibrary.Frames(baked);
            Assert.Equal(original.Length, frames.Length);
            // Frames are named after their key and index. The sign checks further down recognise
            // downloaded frames by the start of that name.
            Assert.Equal($"{key}_0", frames[0].Name);
            // The anchor sits on the cell's foot, and the sign stands as tall above it in world units as the baked one.
            var tallest = original.Max(frame => (frame.Region.Height - frame.Pivot.Y) / frame.PixelsPerUnit);
            // Height above the anchor is the region's height less the pivot, divided by pixels per
            // unit: 200 pixels with a pivot of 20 at 100 per unit would stand 1.8 units tall. The
            // two may differ by up to one unit.
            Assert.Equal(tallest, (frames[0].Region.Height - frames[0].Pivot.Y) / frames[0].PixelsPerUnit, 1f);
            Assert.Equal(0, frames[0].Pivot.Y);
        }

        // Once the sale runs, every sign of a block for sale shows its frames, and after it the plain sign is back.
        var now = Quenbay.Foundation.Timing.AntiCheatDateTime.UtcNow;
        var sale = new ExpansionSaleEventSpecs("R-910", "expansion_sale", 0.5m, ExpansionSaleEvent.DiscountType.Cash);
        // The sale began a minute ago by the game's own clock and has an hour left, so it is due
        // at once and over after the two-hour skip below.
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.ExpansionSale, new RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>(
            sale, new EventSchedule(now - TimeSpan.FromMinutes(1), now + TimeSpan.FromHours(1), PreStartDate: now - TimeSpan.FromHours(1))));
        game.Settle();
        var signs = Scenes.FindAll<ExpansionSignView>();
        // Assert.All passes on an empty collection, so the signs must be shown to exist first.
        Assert.NotEmpty(signs);
        Assert.All(signs, sign => Assert.StartsWith("SignAnimation_", sign.Picture.SpriteRenderer.Sprite!.Name, StringComparison.Ordinal));
        game.Skip(TimeSpan.FromHours(2));
        game.Settle();
        Assert.All(Scenes.FindAll<ExpansionSignView>(), sign => Assert.StartsWith("expansion/sign_", sign.Picture.SpriteRenderer.Sprite!.Name, StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    // The list renames a running sale's artwork. The signs go on showing the frames they have until the sale is over: had their
    // pictures been let go with the old artwork, the land for sale would stand without any sign for the rest of the sale.
    [Fact]
    public void A_running_land_sale_given_other_artwork_keeps_its_signs_standing_until_it_ends()
    {
        using var game = new GameHarness { Services = () => StandInServices.Create() };
        game.EnterCity();
        var assets = game.Model.Dozurod.RequestableAssets;
        assets.Request("expansion_sale", DateTime.UtcNow.AddDays(30), null);
        game.RunUntil(() => assets.HasRequestBeenFulfilled("expansion_sale", null), describeFailure: () => string.Join('\n', game.Warnings));
        var now = Quenbay.Foundation.Timing.AntiCheatDateTime.UtcNow;
        var schedule = new EventSchedule(now - TimeSpan.FromMinutes(1), now + TimeSpan.FromHours(1), PreStartDate: now - TimeSpan.FromHours(1));
        // Lists the sale under one identifier and one schedule with the given artwork, so a second
        // call updates the running sale instead of adding another.
        void List(string artwork) => game.Game.EventRoster.CreateOrUpdateEventOrganizer(
            EventType.ExpansionSale,
            new RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>(
                new("R-911", artwork, 0.5m, ExpansionSaleEvent.DiscountType.Cash), schedule));
        List("expansion_sale");
        game.Settle();
        var sale = game.Game.EventDirector.GetActiveEvent<ExpansionSaleEvent>()!;
        // Holds on to the artwork loaded under the first name, so that its validity can be checked
        // after the rename and again after the end.
        var frames = sale.EventLoadedAsset!;
        // Downloaded sale frames and the baked plain signs differ in the start of their sprite
        // names, which tells what a sign is showing.
        static bool ShowSale(ExpansionSignView sign) => sign.Picture.SpriteRenderer.Sprite!.Name.StartsWith("SignAnimation_", StringComparison.Ordinal);
        Assert.All(Scenes.FindAll<ExpansionSignView>(), sign => Assert.True(ShowSale(sign)));

        List("lucky_spin");
        game.Settle();

        // The same object must still be running with the new artwork key in its specs: the update
        // reached the sale without restarting it.
        Assert.Same(sale, game.Game.EventDirector.GetActiveEvent<ExpansionSaleEvent>());
        Assert.Equal("lucky_spin", sale.Specs.AssetKey);
        Assert.All(Scenes.FindAll<ExpansionSignView>(), sign => Assert.True(ShowSale(sign)));
        Assert.True(frames.IsValid, "The signs show frames whose pictures have been let go.");

        game.Skip(TimeSpan.FromHours(2));
        game.Settle();
        Assert.All(Scenes.FindAll<ExpansionSignView>(), sign => Assert.False(ShowSale(sign)));
        // The end of the sale is what releases the first artwork, once the signs have stopped
        // showing its frames.
        Assert.False(frames.IsValid);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Flattens a reply, a JSON object whose members are lists of entries, into kinds with their
    /// specs. It asserts as it goes: an entry that does not parse, one without dates or an empty
    /// result fails the calling test.
    /// </summary>
    private static List<(EventType Kind, ITimeBasedEventOrganizerSpecs Specs)> Parse(string reply)
    {
        var members = Assert.IsType<Dictionary<string, object?>>(Json.Deserialize(reply));
        List<(EventType, ITimeBasedEventOrganizerSpecs)> listed = [];
        foreach (var element in members.Values.SelectMany(member => Assert.IsType<List<object?>>(member)))
        {
            Assert.True(LiveOpsEventParser.TryParse(Assert.IsType<Dictionary<string, object?>>(element), out var kind, out var specs));
            listed.Add((kind, Assert.IsAssignableFrom<ITimeBasedEventOrganizerSpecs>(specs)));
        }

        Assert.NotEmpty(listed);
        return listed;
    }

    /// <summary>
    /// Returns the body of a successful reply as text and fails the test on any other status. The
    /// leading slash is trimmed before joining, so "/" asks for CalendarUrl itself.
    /// </summary>
    private static async Task<string> Ask(HttpMessageInvoker calendar, HttpMethod method, string path)
    {
        using var request = new HttpRequestMessage(method, EventServers.CalendarUrl + path.TrimStart('/'));
        using var response = await calendar.SendAsync(request, CancellationToken.None);
        Assert.True(response.IsSuccessStatusCode, path);
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>
    /// The counterpart of Ask for archives, which must be read as bytes because decoding them as
    /// text would damage them.
    /// </summary>
    private static async Task<byte[]> AskBytes(HttpMessageInvoker calendar, string path)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, EventServers.CalendarUrl + path.TrimStart('/'));
        using var response = await calendar.SendAsync(request, CancellationToken.None);
        Assert.True(response.IsSuccessStatusCode, path);
        return await response.Content.ReadAsByteArrayAsync();
    }
}
