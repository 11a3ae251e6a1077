/*
 * Plays two rewarded videos, one watched to its end and one closed early, and checks the analytics
 * events they log. A fake mobile service put in place before the game starts records the events,
 * first those of the loads at startup and then those of the two showings. The order of the events
 * matters as much as their fields.
 */
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.Tests.Services;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Ads;

/// <summary>What rewarded videos report to analytics, from their loads to their ends, played on the placeholder network.</summary>
public sealed class AdEventsTests
{
    [Fact]
    public void A_watched_and_a_cancelled_video_report_their_opening_revenue_and_end_with_running_counts()
    {
        // Set by the beforeStart callback, which must run before the first loads or their
        // ad_loaded events would be missed.
        FakeMobileService service = null!;
        using var game = Commerce.StartGame(
            "videoAds3.unlockSeconds = 0\nvideoAds3.timeoutSeconds = 0\n",
            beforeStart: fixture => service = FakeMobileService.Start(fixture, PlatformServices.Current));
        var loads = service.Events.Where(logged => logged.Name == "ad_loaded").ToList();
        Assert.NotEmpty(loads);
        Assert.All(loads, logged => Assert.Equal(("true", ""), (logged.Parameters["success"], logged.Parameters["message"])));

        // Marks where the startup events end, so the later check sees only those of the two
        // showings.
        var start = service.Events.Count;
        var results = new List<bool>();
        game.Game.VideoAds3Manager.ShowAd(results.Add, VideoSource.DoubleDailyReward);
        game.WatchAd(toTheEnd: true);
        game.Game.VideoAds3Manager.ShowAd(results.Add, VideoSource.OpenWoodenChest);
        game.WatchAd(toTheEnd: false);

        Assert.Equal([true, false], results);
        string[] names = ["video_opened", "video_watched", "video_canceled", "ad_revenue", "qv_ad_impression"];
        var logged = service.Events.Skip(start).Where(entry => names.Contains(entry.Name)).ToList();
        // Openings count on across sources, 1 then 2, while the first cancellation has its own
        // count of 1. OfType drops missing fields, so qv_ad_impression leaves just its name.
        Assert.Equal(
            [
                "video_opened DoubleDailyReward 1", "ad_revenue DoubleDailyReward", "qv_ad_impression", "video_watched DoubleDailyReward 1",
                "video_opened OpenWoodenChest 2", "ad_revenue OpenWoodenChest", "qv_ad_impression", "video_canceled OpenWoodenChest 1",
            ],
            logged.Select(entry => string.Join(' ', new[] { entry.Name, Field(entry, "video_source"), Field(entry, "abs_value") }
                .OfType<object>())));

        var revenue = logged.First(entry => entry.Name == "ad_revenue").Parameters;
        // The zero is compared as a boxed long; a boxed int or double zero would not equal it.
        Assert.Equal((0L, "USD", "Precise", "Video"), (revenue["revenue"], revenue["currency"], revenue["precision"], revenue["ad_type"]));
        var impression = logged.First(entry => entry.Name == "qv_ad_impression").Parameters;
        Assert.Equal(
            ("placeholder/video", "Placeholder", "Placeholder", "Video"),
            (impression["ad_unit_name"], impression["ad_platform"], impression["ad_source"], impression["ad_format"]));
    }

    private static object? Field((string Name, Dictionary<string, object> Parameters) entry, string key) =>
        entry.Parameters.GetValueOrDefault(key);
}
