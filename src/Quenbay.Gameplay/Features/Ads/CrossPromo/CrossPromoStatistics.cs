/*
 * Counts promotion views and clicks in dictionaries keyed by the id as text, in two groups with
 * separate lives. The totals grow until ServerAcceptedReport clears them, and today's views grow
 * until CheckDay sees another local date. CrossPromoAd feeds both through AddAdView and
 * AddAdClick, and CrossPromoBehaviour sends the totals through GenerateReport. Serialize writes
 * everything back into the node that the constructor read.
 */
using System.Globalization;
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>
/// Counts the views and clicks of promotions: totals since the last report that the server took, and the views of the current
/// local day, which keep the daily caps.
/// </summary>
public sealed class CrossPromoStatistics : ICanSerialize
{
    private const string AdViewsKey = "AdViews";
    private const string AdClicksKey = "AdClicks";
    private const string CampaignViewsKey = "CampaignViews";
    private const string CampaignClicksKey = "CampaignClicks";
    private const string ViewsTodayDateKey = "ViewsTodayDate";
    private const string AdViewsTodayKey = "AdViewsToday";
    private const string CampaignViewsTodayKey = "CampaignViewsToday";
    private const string GameViewsTodayKey = "GameViewsToday";

    private readonly SaveObject _node;
    private readonly Dictionary<string, uint> _adViews;
    private readonly Dictionary<string, uint> _adClicks;
    private readonly Dictionary<string, uint> _campaignViews;
    private readonly Dictionary<string, uint> _campaignClicks;
    private readonly Dictionary<string, uint> _adViewsToday;
    private readonly Dictionary<string, uint> _campaignViewsToday;
    /// <summary>
    /// Grows with interstitials alone; banners and icons do not use up a game's daily views.
    /// </summary>
    private readonly Dictionary<string, uint> _gameViewsToday;
    private DateTime _viewsTodayDate;

    public CrossPromoStatistics(SaveObject node)
    {
        _node = node;
        _adViews = node.GetDictionaryUInt(AdViewsKey);
        _adClicks = node.GetDictionaryUInt(AdClicksKey);
        _campaignViews = node.GetDictionaryUInt(CampaignViewsKey);
        _campaignClicks = node.GetDictionaryUInt(CampaignClicksKey);
        // With no saved date the counts are taken as today's. An older date makes the next
        // CheckDay clear them.
        _viewsTodayDate = node.Get(ViewsTodayDateKey, SystemClock.Now.Date);
        _adViewsToday = node.GetDictionaryUInt(AdViewsTodayKey);
        _campaignViewsToday = node.GetDictionaryUInt(CampaignViewsTodayKey);
        _gameViewsToday = node.GetDictionaryUInt(GameViewsTodayKey);
    }

    /// <summary>
    /// A key appears with its first count and clearing removes it, so a filled dictionary means at
    /// least one view or click.
    /// </summary>
    public bool AnythingToReport => _adViews.Count > 0 || _adClicks.Count > 0 || _campaignViews.Count > 0;

    /// <summary>A new local day starts the daily counts from nothing.</summary>
    public void CheckDay()
    {
        var today = SystemClock.Now.Date;
        // Any other date clears the counts, so a device clock set back a day does so too.
        if (today != _viewsTodayDate.Date)
        {
            _adViewsToday.Clear();
            _campaignViewsToday.Clear();
            _gameViewsToday.Clear();
            _viewsTodayDate = today;
        }
    }

    public uint GetAdViewsToday(uint adId) => Today(_adViewsToday, adId);

    public uint GetCampaignViewsToday(uint campaignId) => Today(_campaignViewsToday, campaignId);

    public uint GetGameViewsToday(uint gameId) => Today(_gameViewsToday, gameId);

    public void AddAdView(Ad ad, AdCampaign? campaign)
    {
        // Must precede the counting: otherwise the first view after midnight would join
        // yesterday's counts and be wiped at the next check.
        CheckDay();
        Increment(_adViews, ad.Id);
        Increment(_adViewsToday, ad.Id);
        CrossPromoAnalytics.AdViewed(ad);
        if (ad is { Type: AdType.Interstitial, Game: { } game })
        {
            Increment(_gameViewsToday, game.Id);
        }

        if (campaign is not null)
        {
            Increment(_campaignViews, campaign.Id);
            Increment(_campaignViewsToday, campaign.Id);
        }
    }

    public void AddAdClick(Ad ad, AdCampaign? campaign)
    {
        // Clicks have no daily count, so the day is not checked here.
        Increment(_adClicks, ad.Id);
        CrossPromoAnalytics.AdClicked(ad);
        if (campaign is not null)
        {
            CampaignClick(campaign.Id);
        }
    }

    public void CampaignClick(uint campaignId) => Increment(_campaignClicks, campaignId);

    /// <summary>Forgets the reported totals, and whatever came in while the report was on its way; the daily counts stay.</summary>
    public void ServerAcceptedReport()
    {
        _adViews.Clear();
        _adClicks.Clear();
        _campaignViews.Clear();
        _campaignClicks.Clear();
    }

    /// <summary>Adds the views and clicks of the ads and campaigns, and their sum, to an extended report.</summary>
    public void GenerateReport(ReportGenerator report, bool extended)
    {
        // A request for rules uses the short report, which carries no counts.
        if (!extended)
        {
            return;
        }

        // Runs through both sections by reference, so activity under a campaign counts twice. One
        // view and one click there give 2 for the ad and 2 for the campaign, a sum of 4.
        uint sum = 0;
        if (_adViews.Count > 0 || _adClicks.Count > 0)
        {
            report.AddList("ads", Section(_adViews, _adClicks, ref sum));
        }

        if (_campaignViews.Count > 0 || _campaignClicks.Count > 0)
        {
            report.AddList("campaigns", Section(_campaignViews, _campaignClicks, ref sum));
        }

        report.AddValue("sum", sum);
    }

    public SaveObject Serialize()
    {
        _node.Set(AdViewsKey, _adViews);
        _node.Set(AdClicksKey, _adClicks);
        _node.Set(CampaignViewsKey, _campaignViews);
        _node.Set(CampaignClicksKey, _campaignClicks);
        // Saved beside the daily counts, so that after a restart CheckDay can tell whether they
        // still belong to today.
        _node.Set(ViewsTodayDateKey, _viewsTodayDate);
        _node.Set(AdViewsTodayKey, _adViewsToday);
        _node.Set(CampaignViewsTodayKey, _campaignViewsToday);
        _node.Set(GameViewsTodayKey, _gameViewsToday);
        return _node;
    }

    /// <summary>
    /// Invariant text keeps saved keys matching when the device's culture changes.
    /// </summary>
    private static string Key(uint id) => id.ToString(CultureInfo.InvariantCulture);

    private static void Increment(Dictionary<string, uint> counts, uint id)
    {
        var key = Key(id);
        // A missing key reads as 0, so the first count stores 1.
        counts[key] = counts.GetValueOrDefault(key) + 1;
    }

    private static List<object?> Section(Dictionary<string, uint> views, Dictionary<string, uint> clicks, ref uint sum)
    {
        var items = new List<object?>();
        // Visits each id once: views of 1 and 2 with clicks on 2 and 3 give 1, 2 and 3.
        foreach (var key in views.Keys.Concat(clicks.Keys.Where(key => !views.ContainsKey(key))))
        {
            // A key that is no number becomes 0, and id 0 is skipped below, so a bad entry costs
            // itself and not the report.
            var id = uint.TryParse(key, NumberStyles.Any, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            var (viewCount, clickCount) = (views.GetValueOrDefault(key), clicks.GetValueOrDefault(key));
            if (id == 0 || (viewCount == 0 && clickCount == 0))
            {
                continue;
            }

            var item = new ReportGenerator();
            item.AddValue("id", id);
            if (viewCount > 0)
            {
                item.AddValue("views", viewCount);
            }

            if (clickCount > 0)
            {
                item.AddValue("clicks", clickCount);
            }

            // Added after the skip, so the sum covers just the items that are listed.
            sum += viewCount + clickCount;
            items.Add(item);
        }

        return items;
    }

    private uint Today(Dictionary<string, uint> counts, uint id)
    {
        // Checking on reading as well lets the daily caps open after midnight, before any new view
        // is counted.
        CheckDay();
        return counts.GetValueOrDefault(Key(id));
    }
}
