/*
 * Tests cross-promotion against a local server, from the rules and pictures it sends to the
 * popups, banners, clicks and reports that follow. The constructor starts the game and returns
 * only when the rules and the four expected pictures have arrived, so tests begin with a filled
 * cache. Rules builds the server's answer, and tests lean on its ids, caps and deliberately bad
 * addresses. Client and Scheduler are looked up on each use, so they follow the game through a
 * reload.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Ads;

public sealed class CrossPromoTests : IDisposable
{
    /// <summary>
    /// Requests and links carry this id without its underscore, which is how game 2 in the rules is
    /// known to be this very game.
    /// </summary>
    private const string OwnAppId = "com.quenbay_game";
    /// <summary>
    /// Level and starting time set no bar, so only the 600 seconds between popups and the caps in
    /// the rules can hold a promotion back.
    /// </summary>
    private const string Balance = "crossPromo.minimumLevel = 1\ncrossPromo.timeSinceBeginLevelSeconds = 0\ncrossPromo.timeBetweenPopupSeconds = 600";

    private readonly LoopbackServer _server = new();
    private readonly GameFixture _game;
    /// <summary>
    /// Read each time the rules are served, so a change reaches the game with its next fetch.
    /// </summary>
    private string _storeAddress = "https://store.example/app?id=com.other";

    public CrossPromoTests()
    {
        var picture = Texture.White.EncodePng();
        _server.On("/promo/", request => request.Form["command"] == "report" ? """{"status": "OK"}""" : Rules());
        _server.On(".png", _ => new ServerReply(picture));
        _game = new GameFixture(Balance, beforeStart: _ => AppSettings.Current = new AppSettings
        {
            CrossPromoUrl = _server.Url + "/promo/",
            AppIdentifier = OwnAppId,
        });
        string[] pictures = ["banner_a.png", "banner_b.png", "banner_c.png", "inter_a.png"];
        // The wait covers the pictures as well as the rules, since they are fetched separately.
        _game.RunUntil(() => Client.Rules is not null && pictures.All(name => File.Exists(Path.Combine(Client.CacheDir, name))));
    }

    private CrossPromoBehaviour Client => _game.Model.Dozurod.GameServer.CrossPromo.Api!.Client!;

    private CrossPromoPopupScheduler Scheduler => _game.Game.CrossPromoPopupScheduler;

    /// <summary>
    /// A name is taken only from an http or https address whose last part is a plain picture name.
    /// The query is cut off and the case kept. An escaped slash, a leading dot or a missing picture
    /// extension gives null, so a name cannot lead out of the cache folder.
    /// </summary>
    public static TheoryData<string, string?> Addresses => new()
    {
        { "https://cdn.example/ads/banner_a.png", "banner_a.png" },
        { "http://cdn.example/ads/Icon-2.JPG?size=small", "Icon-2.JPG" },
        { "https://cdn.example/ads/promo", null },
        { "https://cdn.example/ads/../promo", null },
        { "https://cdn.example/ads/..%2Fpromo.png", null },
        { "https://cdn.example/ads/.hidden.png", null },
        { "https://cdn.example/ads/", null },
        { "file:///tmp/banner.png", null },
        { "ftp://cdn.example/banner.png", null },
        { "banner.png", null },
    };

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Only_a_web_address_of_a_plain_picture_names_a_file_in_the_cache(string address, string? fileName) =>
        Assert.Equal(fileName, Ad.ImageFileName(address));

    [Fact]
    public void The_rules_come_at_the_first_turn_and_the_popup_shows_a_promotion_within_its_caps_and_reports_it()
    {
        // The first request must ask for the rules. Its data names the app without the underscore
        // and leaves out lib_ver, which only the report carries.
        var ask = _server.RequestsTo("/promo/")[0].Form;
        Assert.Equal(("getrules", "0.1"), (ask["command"], ask["version"]));
        Assert.StartsWith("""{"app_id": "com.quenbaygame","platform": "googleplay","attr_device_id": """, ask["data"]!, StringComparison.Ordinal);
        Assert.DoesNotContain("lib_ver", ask["data"]!, StringComparison.Ordinal);

        // The refused addresses were never fetched, so nothing was written over the save file beside the pictures.
        Assert.DoesNotContain(_server.RequestsTo(""), request => request.Path.EndsWith("/promo", StringComparison.Ordinal));
        // Neither self.png nor passwd.png is here: this game's own promotion and the file address
        // bring no picture. The promo entry is the save file.
        Assert.Equal(["banner_a.png", "banner_b.png", "banner_c.png", "inter_a.png", "promo"], CacheFiles());

        Scheduler.TryGetCrossPromoAd();
        var ad = Scheduler.CrossPromoAd!;
        // Ad 7 is the only choice, because the other interstitial, 8, promotes this game itself.
        Assert.Equal((7u, "Harbour Tales"), (ad.Id, ad.DisplayName));
        Assert.True(Scheduler.CanShowPopup);
        Scheduler.ShowCrossPromo();
        Assert.Same(ad, _game.Game.PopupManager.TakeAll().OfType<PromoPopupRequest>().Single().Ad);

        ad.AddView();
        // The second click must not add to the count, as the report below shows. The address
        // already has a query, so the referrer is joined with an ampersand, and its campaign is
        // the picture's name without the extension.
        ad.Click();
        ad.Click();
        Assert.Equal(
            "https://store.example/app?id=com.other&referrer=utm_source%3Dcom.quenbaygame%26utm_campaign%3Dinter_a%26utm_medium%3Dcrosspromo",
            Assert.Single(_game.OpenedUrls.Distinct()).OriginalString);
        Scheduler.ShowedPromo();

        // The interstitial's cap of one a day is reached, and the spacing time runs.
        Assert.False(Scheduler.CanShowPopup);
        Assert.InRange(Scheduler.TimeToNextPopup, 590, 600);
        Scheduler.TryGetCrossPromoAd();
        Assert.Null(Scheduler.CrossPromoAd);

        // Reports are not sent at once; a little over an hour has to pass first.
        _game.Skip(TimeSpan.FromSeconds(3700));
        _game.RunUntil(() => _server.RequestsTo("/promo/").Any(request => request.Form["command"] == "report"));
        var report = _server.RequestsTo("/promo/").Where(request => request.Form["command"] == "report").ToList()[^1].Form["data"]!;
        Assert.Contains("\"lib_ver\": \"2.3.9\"", report, StringComparison.Ordinal);
        // One view and one click make the sum of 2, and the numbers are written as text.
        Assert.EndsWith("""ads": [{"id": "7","views": "1","clicks": "1"}],"sum": "2"}""", report, StringComparison.Ordinal);
        // Once the report has gone through, nothing may be left to send, or the same view would be
        // counted again.
        _game.RunUntil(() => !Client.Statistics.AnythingToReport);
    }

    [Fact]
    public void The_rules_and_a_daily_cap_reached_before_a_restart_hold_after_it()
    {
        Scheduler.TryGetCrossPromoAd();
        Scheduler.CrossPromoAd!.AddView();
        Scheduler.ShowedPromo();
        // Counted before the restart, so that an unchanged number afterwards proves the saved
        // rules were used.
        var asked = AskedForRules();

        _game.Reload(TimeSpan.FromMinutes(1));
        // A fixed time is run because a request that must not happen gives nothing to wait for.
        _game.Advance(TimeSpan.FromSeconds(10));

        // The saved rules are still valid, so the first turn asks for none; the interstitial's game has had its one view today.
        Assert.Equal((true, asked, 1u), (Client.Rules?.IsValid, AskedForRules(), Client.Statistics.GetGameViewsToday(1)));
        Assert.True(Client.Statistics.AnythingToReport);
        Scheduler.TryGetCrossPromoAd();
        Assert.Null(Scheduler.CrossPromoAd);
        // 600 seconds less the minute away and the ten run here leaves about 530.
        Assert.InRange(Scheduler.TimeToNextPopup, 500, 600);
    }

    /// <summary>
    /// Offline after a reboot with the device's date set a month ahead, the game trusts that date until the time server sets it
    /// right; a popup closed meanwhile then holds the next one back for its own time from then, not for a month.
    /// </summary>
    [Fact]
    public void A_popup_closed_while_the_trusted_clock_ran_ahead_holds_the_next_one_back_for_its_own_time_at_most()
    {
        _game.ReloadOfflineAhead(TimeSpan.FromDays(30));
        Scheduler.ShowedPromo();
        _game.SetClockRight(TimeSpan.FromDays(30));
        // Read before the reload, so the correction is checked both in the running game and,
        // further down, from what was saved.
        var waitAfterCorrection = Scheduler.TimeToNextPopup;

        _game.Reload(TimeSpan.FromMinutes(1));

        Assert.InRange(waitAfterCorrection, 590, 600);
        // The minute away is taken off as well: 600 - 60 = 540 at most.
        Assert.InRange(Scheduler.TimeToNextPopup, 500, 540);
    }

    [Fact]
    public void A_promotion_released_while_its_popup_waits_is_dropped_unseen()
    {
        Scheduler.TryGetCrossPromoAd();
        var request = new PromoPopupRequest(Scheduler.CrossPromoAd!);
        Assert.True(request.IsValid);

        // The waiting request holds the same ad, so the release must make the request invalid
        // before the popup would use the picture.
        Scheduler.Release();
        Assert.False(request.IsValid);
    }

    [Fact]
    public void Banners_show_each_game_once_and_never_the_game_itself()
    {
        var banners = _game.Model.Dozurod.GameServer.CrossPromo.Banners!;

        // Banners 11 and 12 belong to one game and give one entry. Of game 3's banners, 14 and 15
        // have refused addresses, so 13 stands for it. The names are sorted because the order of
        // the picks is not part of the rule.
        Assert.Equal(["Harbour Tales", "Sky Orchard"], banners.Select(banner => banner.DisplayName).Order());
        Assert.All(banners, banner => Assert.True(banner.IsValid));
        // The banners were taken here, so their pictures are let go here.
        banners.ForEach(banner => banner.Release());
    }

    [Fact]
    public void A_store_address_that_is_no_web_address_is_never_opened()
    {
        // Once the rules have run out, the next turn of the loop fetches new ones.
        _storeAddress = "file:///usr/bin/xcalc?";
        var rules = Client.Rules;
        // 1.1 days is past the rules' lifetime of 86400 seconds.
        _game.Skip(TimeSpan.FromDays(1.1));
        _game.RunUntil(() => Client.Rules != rules);
        Assert.DoesNotContain(_game.Warnings, warning => warning.Contains("cannot be stopped", StringComparison.Ordinal));

        var banner = _game.Model.Dozurod.GameServer.CrossPromo.Banners!.Find(ad => ad.DisplayName == "Harbour Tales")!;
        banner.Click();

        Assert.Empty(_game.OpenedUrls);
        // The click is still recorded; only the opening of the address is refused.
        Assert.True(banner.IsClicked);
    }

    [Fact]
    public void Rules_of_any_shape_are_read_or_refused_but_never_throw()
    {
        // Rules sends an empty campaign list, so a full one is put in to let the changes reach its
        // fields too.
        const string campaign = """[{"id": 5, "cap": 2, "start": "2020-01-01", "end": "2099-01-01", "ads": {"interstitial": [7], "banner": [11, 13]}}]""";
        // Factories rather than values, so each place gets its own list or map and a second change
        // cannot alter the first one's. The numbers include one just below the smallest int and
        // one far beyond a long.
        Func<object?>[] hostile =
        [
            () => new Dictionary<string, object?>(), () => new List<object?>(), () => new List<object?> { null }, () => "x",
            () => "2020-13-45", () => 1e300, () => -2147483649.0, () => -1.0, () => 0.0, () => true, () => null,
        ];
        // The fixed seed makes each run try the same thousand trees, so a failure can be repeated.
        var random = new Random(5);
        var accepted = 0;
        for (var i = 0; i < 1000; i++)
        {
            // Decoded anew each round, because the changes are made in the tree itself.
            var tree = (Dictionary<string, object?>)JsonTool.Decode(Rules())!;
            ((Dictionary<string, object?>)tree["rules"]!)["campaigns"] = JsonTool.Decode(campaign);
            // Next leaves out its upper bound, so one or two changes are made.
            for (var changes = random.Next(1, 3); changes > 0; changes--)
            {
                // Listed again for each change, as the one before may have cut off whole branches.
                var places = Places(tree).ToList();
                places[random.Next(places.Count)](hostile[random.Next(hostile.Length)]());
            }

            if (CrossPromoAds.TryProcessRules(JsonTool.Encode(tree)!, Client.Config, Client.Statistics, Client, OwnAppId, out var rules) && rules is not null)
            {
                accepted++;
                // Damage that gets past the reading may show only when ads are picked, so accepted
                // rules are put to use before their release.
                _ = (rules.GetInterstitial(), rules.GetBanners(), rules.GetIcons());
                rules.Release();
            }
        }

        // Both outcomes must be common; if nearly all were refused or accepted, the loop would
        // prove little.
        Assert.InRange(accepted, 100, 900);
    }

    [Fact]
    public void The_report_escapes_what_the_server_sent_and_leaves_plain_values_as_they_are()
    {
        var report = new ReportGenerator();
        report.AddValue("rules_uuid", "a\"b\\c\n");
        // The first value under a name stays, so this one must not appear in the report.
        report.AddValue("rules_uuid", "ignored");
        // A list item is a generator of its own, written inside the outer report; its numbers come
        // out as quoted text.
        var item = new ReportGenerator();
        item.AddValue("id", 12u);
        item.AddValue("views", 3u);
        report.AddList("ads", [item]);

        Assert.Equal("""{"rules_uuid": "a\"b\\c\u000a","ads": [{"id": "12","views": "3"}]}""", report.GenerateReport());
    }

    [Fact]
    public void Without_a_promotion_server_there_are_no_promotions()
    {
        // This second game is given no beforeStart, so no promotion address is set for it. The
        // scheduler must take the call quietly and hold no ad.
        using var game = new GameFixture(Balance);
        var crossPromo = game.Model.Dozurod.GameServer.CrossPromo;

        game.Game.CrossPromoPopupScheduler.TryGetCrossPromoAd();

        Assert.Equal((false, null, null), (crossPromo.IsInitialized, crossPromo.Banners, game.Game.CrossPromoPopupScheduler.CrossPromoAd));
    }

    /// <summary>A setter for every member and item of a decoded tree, at any depth.</summary>
    private static IEnumerable<Action<object?>> Places(object? node) => node switch
    {
        Dictionary<string, object?> map => map.Keys.ToList().SelectMany(key => Places(map[key]).Prepend(value => map[key] = value)),
        List<object?> list => Enumerable.Range(0, list.Count).SelectMany(i => Places(list[i]).Prepend(value => list[i] = value)),
        _ => [],
    };

    private int AskedForRules() => _server.RequestsTo("/promo/").Count(request => request.Form["command"] == "getrules");

    /// <summary>
    /// Ordinal order keeps the expected list the same under any culture.
    /// </summary>
    private string[] CacheFiles() => [.. Directory.EnumerateFiles(Client.CacheDir).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];

    /// <summary>
    /// Three dollar signs leave single braces to the JSON and fill in only triple ones. Game 1 is
    /// capped at one view a day, game 2 is this game itself, and banners 14 and 15 carry addresses
    /// that must be refused. The quotes in the uuid make the report escape it.
    /// </summary>
    private string Rules() => $$$"""
        {"version": "7", "rules": {"version": "0.2", "lifetime": 86400, "uuid": "rules-\"1\"",
          "games": [
            {"id": 1, "cap": 1, "name": "Harbour Tales", "app_id": "com.harbour", "download_url": "{{{_storeAddress}}}"},
            {"id": 2, "name": "Quenbay", "app_id": "com.quenbaygame", "download_url": "https://store.example/self"},
            {"id": 3, "name": "Sky Orchard", "app_id": "com.orchard", "download_url": "https://store.example/orchard"}],
          "ads": {
            "interstitial": [{"id": 7, "weight": 1, "game": 1, "asset": "{{{_server.Url}}}/img/inter_a.png"},
                             {"id": 8, "weight": 1, "game": 2, "asset": "{{{_server.Url}}}/img/self.png"}],
            "banner": [{"id": 11, "weight": 1, "game": 1, "asset": "{{{_server.Url}}}/img/banner_a.png"},
                       {"id": 12, "weight": 5, "game": 1, "asset": "{{{_server.Url}}}/img/banner_b.png"},
                       {"id": 13, "weight": 1, "game": 3, "asset": "{{{_server.Url}}}/img/banner_c.png"},
                       {"id": 14, "weight": 1, "game": 3, "asset": "{{{_server.Url}}}/img/promo"},
                       {"id": 15, "weight": 1, "game": 3, "asset": "file:///etc/passwd.png"}],
            "icon": []},
          "campaigns": []}}
        """;
}
