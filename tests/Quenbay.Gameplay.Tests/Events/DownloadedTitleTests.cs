/*
 * Checks how the title text of a downloaded event asset is filled in and shown. The theory formats
 * titles directly, without a game. The long test runs a whole game against TitleServer, which
 * builds a zip for each language on request and can hold one language back. It opens the event's
 * popup in English, switches to German while the German asset fails, then lets that asset arrive
 * and compares the event with its earlier state.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Artwork.Manifests;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.EventButtons;
using Quenbay.StandIns;
using Quenbay.Testing;
using static Quenbay.Gameplay.Features.Events.Artwork.Manifests.AssetManifestTextMetadata;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class DownloadedTitleTests
{
    private static readonly DateTime Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The second row expects only the beginning, since the weekday that follows depends on the
    /// dates and the language. The third has three placeholders for one parameter, and the last
    /// asks for index 3 with no parameters. Both would make string.Format throw, so null is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("Winter Fair", new TextParameterType[0], "Winter Fair")]
    [InlineData("Fair until {0}", new[] { TextParameterType.DayOfWeekEnd }, "Fair until ")]
    [InlineData("Fair {0} to {1} {2}", new[] { TextParameterType.StartDate }, null)]
    [InlineData("Fair {3}", new TextParameterType[0], null)]
    public void A_title_with_more_placeholders_than_parameters_gives_no_title_instead_of_throwing(
        string text, TextParameterType[] parameters, string? expectedStart)
    {
        var texts = new Dictionary<string, AssetManifestTextMetadata>
        {
            [LoadedAssetTextKey.Title] = new(text, parameters, TextStyleType.None),
        };
        using var asset = new LoadedAsset(new AssetManifest(new AssetManifestTexts(texts), new AssetManifestImages(new Dictionary<string, AssetManifestImageMetadata>())), []);

        var title = RequestableAssetEventUtilities.GetFormattedTitleText(asset, Start, Start.AddDays(7));

        if (expectedStart is null)
        {
            Assert.Null(title);
        }
        else
        {
            Assert.StartsWith(expectedStart, title);
        }
    }

    // The popup that the event's button opens names the event's end, and after a change of language it names the event in the
    // new language at once: its kind's title until the downloaded one has come in that language, then that one, even while open.
    [Fact]
    public void A_running_event_s_downloaded_title_has_its_date_filled_and_follows_a_change_of_language_at_once_keeping_the_event_as_it_was()
    {
        using var server = new TitleServer();
        using var game = new GameHarness { Services = () => StandInServices.Create() with { EventCalendar = server } };
        game.EnterCity();
        game.DismissPopups();
        var now = AntiCheatDateTime.UtcNow;
        var end = now.AddDays(5);
        // The start lies an hour back, so the event is already running when it is created.
        game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.Presents, new RequestableAssetEventOrganizerSpecs<PresentsEventSpecs>(
            new("R-901", TitleServer.Key), new EventSchedule(now.AddHours(-1), end, PreStartDate: now.AddHours(-2))));
        var assets = game.Model.Dozurod.RequestableAssets;
        game.RunUntil(() => assets.HasRequestBeenFulfilled(TitleServer.Key, "en"), describeFailure: () => string.Join('\n', game.Warnings));
        var presents = (PresentsEvent)game.Game.EventRoster.FindEventOrganizerById("R-901")!.Event!;
        game.SetBalance(Currency.TicketCurrency(55), Currency.PresentCurrency(7));
        // Together with the balances, a collected milestone gives the event a state that differs
        // from a new one's. An event rebuilt by the language change would then be noticed.
        presents.Milestones[0].Collect(null);
        game.Settle();
        // ToList takes a snapshot. A lazy query would be read again at the end and only compared
        // with itself.
        var progress = presents.Milestones.Select(milestone => milestone.State).ToList();
        // A function rather than a value, because the month and day must be translated anew after
        // the switch of language.
        string EndDay() => Localization.MonthDay(SystemClock.ToLocal(end)).Translate();

        Assert.Contains($"Winter Fair until {EndDay()}", OpenedTitles(game));

        // Held back before the switch, or the first German download would succeed and the time in
        // between could not be observed.
        server.Held = "de";
        game.SwitchLanguage("Deutsch");

        // The new language is asked for at the change, before anything shows the event.
        game.RunUntil(() => server.Asked.Contains("de"), limitSeconds: 5);
        // This popup is deliberately left open, as the texts read after the download must come
        // from it.
        OpenFromButton(game);
        var meanwhile = game.ShownTexts();
        // The default title is translated here, after the switch, so it is the German one that
        // must be shown. The English download must be gone already.
        Assert.Contains(EventUtils.GetDefaultEventTitle(EventType.Presents).Translate(), meanwhile);
        Assert.DoesNotContain(meanwhile, text => text.Contains("Winter Fair", StringComparison.Ordinal));

        server.Held = null;
        // After the failed download the game's time is moved a minute past the pull cooldown, so
        // the asset can be asked for again.
        game.Skip(TimeSpan.FromMinutes(RequestableAssets.AssetPullCooldownInMinutes + 1));
        game.RunUntil(() => assets.HasRequestBeenFulfilled(TitleServer.Key, "de"), describeFailure: () => string.Join('\n', game.Warnings));
        game.Settle();
        // First the popup that stayed open, then one opened afresh.
        Assert.Contains($"Wintermarkt bis {EndDay()}", game.ShownTexts());
        Assert.Contains($"Wintermarkt bis {EndDay()}", OpenedTitles(game));

        // The same object with the same milestones, so the language change replaced only the
        // texts.
        Assert.Same(presents, game.Game.EventRoster.FindEventOrganizerById("R-901")!.Event);
        Assert.Equal(progress, presents.Milestones.Select(milestone => milestone.State));
        // Five seconds of tolerance allow for the clock running on between the two readings.
        Assert.Equal((end - AntiCheatDateTime.UtcNow).TotalSeconds, presents.EventProcess!.RemainingRealTimeSeconds, 5.0);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Closes the popup once its texts are read, so that later readings do not find them by
    /// accident.
    /// </summary>
    private static IReadOnlyList<string> OpenedTitles(GameHarness game)
    {
        OpenFromButton(game);
        var shown = game.ShownTexts();
        game.DismissPopups();
        return shown;
    }

    private static void OpenFromButton(GameHarness game)
    {
        // Popups still open could cover the button, so they go first.
        game.DismissPopups();
        game.Click(Scenes.Find<EventButtonsView>()!.EventButtonViews.First(button => button.EventType == EventType.Presents)!);
        game.Settle();
    }

    /// <summary>One asset whose title names the event's end, in English and German; a language can be held back, which fails.</summary>
    private sealed class TitleServer : HttpMessageHandler
    {
        public const string Key = "winter_fair";

        private static readonly Dictionary<string, string> Titles = new() { ["en"] = "Winter Fair until {0}", ["de"] = "Wintermarkt bis {0}" };

        /// <summary>
        /// Guarded by its own lock, since requests may be answered on another thread while the test
        /// reads the list.
        /// </summary>
        private readonly List<string> _asked = [];

        /// <summary>
        /// The language whose downloads fail, or null to let all of them through.
        /// </summary>
        public string? Held { get; set; }

        public string[] Asked
        {
            get
            {
                lock (_asked)
                {
                    // A copy, so the caller can search it without holding the lock.
                    return [.. _asked];
                }
            }
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            if (path.EndsWith("/manifest.json", StringComparison.Ordinal))
            {
                return Reply(new JsonObject { ["_assets"] = new JsonArray(Key) }.ToJsonString());
            }

            // A path ending in "/winter_fair/de.zip" gives "de". Any other asset or an unknown
            // language gets a 503, as does any other request apart from the manifest list.
            var language = Path.GetFileNameWithoutExtension(path);
            if (!path.EndsWith($"/{Key}/{language}.zip", StringComparison.Ordinal) || !Titles.TryGetValue(language, out var title))
            {
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
            }

            lock (_asked)
            {
                // Noted before the check for Held, so a refused download still counts as asked
                // for. The test relies on that.
                _asked.Add(language);
            }

            if (language == Held)
            {
                return Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError));
            }

            var manifest = new JsonObject
            {
                ["Texts"] = new JsonObject { ["Title"] = new JsonObject { ["Text"] = title, ["TextParameters"] = new JsonArray("EndDate") } },
                ["Images"] = new JsonObject(),
            };
            using var stream = new MemoryStream();
            // The archive must be disposed before ToArray, as it writes its directory only then.
            using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
            {
                using var entry = zip.CreateEntry(DownloadedAssetLanguage.ManifestFileName).Open();
                entry.Write(Encoding.UTF8.GetBytes(manifest.ToJsonString()));
            }

            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(stream.ToArray()) });
        }

        private static Task<HttpResponseMessage> Reply(string text) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(text)) });
    }
}
