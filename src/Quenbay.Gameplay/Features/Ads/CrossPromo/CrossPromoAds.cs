/*
 * Turns a parsed server reply into games, one bucket of ads per type and campaigns, then draws
 * promotions from them on request. ProcessRules checks the versions and builds the object, whose
 * constructor also starts the routine that cleans the cache and fetches the pictures through the
 * client. The getters read ViewableAds at each call, draw by weight and let CrossPromoAd.Create
 * load the picture, so an ad without a readable picture drops out. Serialize saves the reply's
 * text and its creation time, and Restore parses that text again. Release must be called on rules
 * that are being replaced.
 */
using System.Collections;
using System.Globalization;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Foundation.Saving.Packages;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>
/// The rules of the promotion server: the promoted games, their ads of each type and the campaigns. It keeps their pictures in
/// the image cache and picks the ads to show, at most one per game.
/// </summary>
public sealed class CrossPromoAds : ICanSerialize
{
    public const string RulesVersion = "0.2";
    public const int DefaultLifetimeSeconds = 3600;

    private const string JsonRulesKey = "JsonRules";
    private const string CreationDateKey = "CreationDate";
    /// <summary>
    /// The position of a path is the numeric value of its AdType: the constructor casts it, and the
    /// getters index the buckets by it. A new or moved path must keep the two in step.
    /// </summary>
    private static readonly string[] TypePaths = ["rules.ads.interstitial", "rules.ads.banner", "rules.ads.icon"];

    private readonly SaveObject _node;
    private readonly CrossPromoBehaviour _client;
    private readonly CrossPromoStatistics _statistics;
    private readonly string _ownAppId;
    private readonly string _jsonRules;
    private readonly IReadOnlyList<AdBucket> _buckets;
    private readonly IReadOnlyList<AdCampaign> _campaigns;
    private readonly string? _uuid;
    private readonly DateTime _creationTime;
    private readonly DateTime _expirationTime;
    private readonly IEnumerator _downloadRoutine;
    /// <summary>
    /// Set when the routine has run to its end or Release has stopped it, so that Release does not
    /// stop it again.
    /// </summary>
    private bool _downloadsDone;

    private CrossPromoAds(
        SaveObject node, CrossPromoBehaviour client, CrossPromoStatistics statistics, string ownAppId, string jsonRules, JsonHelper json,
        CrossPromoConfig config, DateTime creationTime)
    {
        (_node, _client, _statistics, _ownAppId, _jsonRules, _creationTime) = (node, client, statistics, ownAppId, jsonRules, creationTime);
        _uuid = json.GetString("rules.uuid", null);
        // With no lifetime in the reply, rules created at 12:00 expire at 13:00, and IsValid is
        // already false at 13:00 sharp.
        _expirationTime = creationTime.AddSeconds(json.GetInt("rules.lifetime", DefaultLifetimeSeconds));

        var games = new List<AdGame>();
        for (var i = 0; i < json.GetArrayCount("rules.games"); i++)
        {
            if (json.GetObject(string.Format(CultureInfo.InvariantCulture, "rules.games[{0}]", i)) is { } game)
            {
                games.Add(new AdGame(game, ownAppId));
            }
        }

        // Filled at once, not lazily, since the campaigns below are built from the finished
        // buckets.
        _buckets = [.. TypePaths.Select((path, type) =>
        {
            var ads = new List<Ad>();
            for (var i = 0; i < json.GetArrayCount(path); i++)
            {
                if (json.GetObject($"{path}[{i}]") is not { } item)
                {
                    continue;
                }

                var ad = new Ad(item, (AdType)type, games, statistics, client, config.UseSmallAssets);
                // Drops an ad whose game is unknown, lacks a link or an identifier, or is this
                // very game. Extend relies on the game being there when it groups by AppId.
                if (ad.Game is { DownloadUrl.Length: > 0, AppId.Length: > 0 } game && game.AppId != ownAppId)
                {
                    ads.Add(ad);
                }
            }

            return new AdBucket(ads);
        })];

        var campaigns = new List<AdCampaign>();
        for (var i = 0; i < json.GetArrayCount("rules.campaigns"); i++)
        {
            if (json.GetObject(string.Format(CultureInfo.InvariantCulture, "rules.campaigns[{0}]", i)) is { } campaign)
            {
                campaigns.Add(new AdCampaign(campaign, _buckets, statistics));
            }
        }

        _campaigns = campaigns;
        // Comes last: the routine reads the buckets, and a reply that throws further up leaves no
        // routine running.
        _downloadRoutine = DownloadRoutine();
        client.StartRoutine(_downloadRoutine);
    }

    public bool IsValid => _expirationTime > SystemClock.UtcNow;

    /// <summary>Null when the reply holds no rules this client understands, or they cannot be read.</summary>
    public static CrossPromoAds? ProcessRules(
        SaveObject node, string jsonRules, JsonHelper json, CrossPromoConfig config, CrossPromoStatistics statistics,
        CrossPromoBehaviour client, string ownAppId, DateTime creationTime)
    {
        try
        {
            // A reply without rules, such as a bare acknowledgement of a report, ends here with
            // null, and the client then keeps the rules it has.
            if (string.IsNullOrEmpty(json.GetString("version", null)) || json.GetString("rules.version", null) != RulesVersion)
            {
                return null;
            }

            return new CrossPromoAds(node, client, statistics, ownAppId, jsonRules, json, config, creationTime);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or ArgumentException or OverflowException)
        {
            CrossPromoDebug.Logger.LogWarning("An error occurred: " + error.Message);
            return null;
        }
    }

    public static bool TryProcessRules(
        string jsonRules, CrossPromoConfig config, CrossPromoStatistics statistics, CrossPromoBehaviour client, string ownAppId,
        out CrossPromoAds? rules)
    {
        rules = ProcessRules(
            new SaveObject(), jsonRules, new JsonHelper(jsonRules), config, statistics, client, ownAppId, SystemClock.UtcNow);
        return rules is not null;
    }

    /// <summary>Brings back the saved rules, counting their lifetime from when they first came.</summary>
    public static CrossPromoAds? Restore(
        SaveObject node, CrossPromoConfig config, CrossPromoStatistics statistics, CrossPromoBehaviour client, string ownAppId)
    {
        var jsonRules = node.Get(JsonRulesKey, "");
        // Passing the saved date keeps a restart from renewing the rules: created at 12:00 for
        // 3600 seconds and restored at 12:50, they have ten minutes left.
        return ProcessRules(
            node, jsonRules, new JsonHelper(jsonRules), config, statistics, client, ownAppId, node.Get(CreationDateKey, SystemClock.UtcNow));
    }

    public CrossPromoAd? GetInterstitial()
    {
        // Campaigns are tried in the order of the reply, with one draw each. If nothing is
        // viewable, or the drawn ad's picture cannot be loaded, the next campaign gets its turn.
        foreach (var campaign in _campaigns.Where(campaign => campaign.IsActive))
        {
            if (CrossPromoAd.Create(_statistics, _ownAppId, PickWeighted([.. campaign.Buckets[(int)AdType.Interstitial].ViewableAds]), campaign) is { } ad)
            {
                return ad;
            }
        }

        // The null campaign keeps a view of this ad out of the campaign counts.
        return CrossPromoAd.Create(_statistics, _ownAppId, PickWeighted([.. _buckets[(int)AdType.Interstitial].ViewableAds]), null);
    }

    public List<CrossPromoAd> GetBanners() => GetListOfType(AdType.Banner);

    public List<CrossPromoAd> GetIcons() => GetListOfType(AdType.Icon);

    /// <summary>The viewable ads of a type, one per game, those of the active campaigns first.</summary>
    public List<CrossPromoAd> GetListOfType(AdType type)
    {
        // Shared by the calls of AddFrom, so that a game taken for one campaign is not offered
        // again by a later one or by the general bucket.
        var picked = new List<Ad>();
        var result = new List<CrossPromoAd>();
        foreach (var campaign in _campaigns.Where(campaign => campaign.IsActive))
        {
            AddFrom(campaign.Buckets[(int)type], campaign);
        }

        AddFrom(_buckets[(int)type], null);
        return result;

        void AddFrom(AdBucket bucket, AdCampaign? campaign)
        {
            var added = Extend(picked, bucket);
            // An ad whose picture cannot be loaded is missing from the result but stays in picked,
            // so its game gets no second ad in this list.
            result.AddRange(added.Select(ad => CrossPromoAd.Create(_statistics, _ownAppId, ad, campaign)).OfType<CrossPromoAd>());
        }
    }

    public void GenerateReport(ReportGenerator report) => report.AddValue("rules_uuid", _uuid);

    /// <summary>Stops the downloads that are still on their way.</summary>
    public void Release()
    {
        if (!_downloadsDone)
        {
            _downloadsDone = true;
            _client.StopRoutine(_downloadRoutine);
        }
    }

    public SaveObject Serialize()
    {
        _node.Set(JsonRulesKey, _jsonRules);
        _node.Set(CreationDateKey, _creationTime);
        return _node;
    }

    /// <summary>A weighted choice; a single ad is taken whatever its weight.</summary>
    internal static Ad? PickWeighted(IReadOnlyList<Ad>? ads)
    {
        if (ads is null or [])
        {
            return null;
        }

        if (ads is [var only])
        {
            return only;
        }

        // Each ad owns a stretch as long as its weight. With weights 1 and 3 and a draw of 0.5,
        // left starts at 2, is 1 after the first ad and -2 after the second, which is taken.
        var left = Rng.Value * ads.Sum(ad => ad.Weight);
        foreach (var ad in ads)
        {
            left -= ad.Weight;
            if (left <= 0)
            {
                return ad;
            }
        }

        // Reached when rounding leaves a remainder above zero after the last ad, so callers must
        // cope with null even for a filled list.
        return null;
    }

    /// <summary>Appends one viewable ad of each game not yet in the list, in a weighted random order.</summary>
    private static List<Ad> Extend(List<Ad> list, AdBucket bucket)
    {
        var present = list.Select(ad => ad.Game?.AppId).ToHashSet();
        // One weighted draw within each game, so a game with many ads gets no more places than a
        // game with one.
        var candidates = bucket.ViewableAds
            .Where(ad => !present.Contains(ad.Game!.AppId))
            .GroupBy(ad => ad.Game!.AppId)
            .Select(group => PickWeighted([.. group]))
            .OfType<Ad>()
            .ToList();
        var added = new List<Ad>();
        while (candidates.Count > 0)
        {
            // Drawing without putting back sets the order, and heavier ads tend to come first. The
            // fallback to the last candidate makes sure each turn removes one, so the loop ends.
            var next = PickWeighted(candidates) ?? candidates[^1];
            candidates.Remove(next);
            added.Add(next);
        }

        list.AddRange(added);
        return added;
    }

    private static void Shuffle(List<Ad> ads)
    {
        // Swaps each place with a random one at or below it. The upper bound has to be exclusive,
        // or j could run past the end of the list.
        for (var i = ads.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (ads[i], ads[j]) = (ads[j], ads[i]);
        }
    }

    private IEnumerator DownloadRoutine()
    {
        CleanCache();
        var queues = _buckets.Select(bucket =>
        {
            // Interstitials for games already installed are not fetched, while banners and icons
            // for them are.
            var ads = bucket.Ads
                .Where(ad => !ad.Downloaded && ad.Game is { IsCurrentGame: false } game && (ad.Type != AdType.Interstitial || !game.IsInstalled))
                .ToList();
            Shuffle(ads);
            return ads;
        }).ToList();

        // Max would throw on an empty sequence, but there is one queue for each entry of
        // TypePaths, even if it holds no ads.
        var longest = queues.Max(queue => queue.Count);
        for (var turn = 0; turn < longest; turn++)
        {
            // Takes the types in turn, so that a long queue does not hold up the others. Queues of
            // 3, 1 and 0 ads load as first, second, first, first.
            foreach (var queue in queues.Where(queue => turn < queue.Count))
            {
                yield return queue[turn].Download();
            }
        }

        _downloadsDone = true;
    }

    /// <summary>Deletes the pictures that no ad of these rules uses; other files stay.</summary>
    private void CleanCache()
    {
        if (!Directory.Exists(_client.CacheDir))
        {
            return;
        }

        // Compares bare file names. The save file lies in the same folder and survives because its
        // name has neither picture ending.
        var used = _buckets.SelectMany(bucket => bucket.Ads).Select(ad => ad.ImageFile).OfType<string>().Select(Path.GetFileName).ToHashSet();
        foreach (var file in Directory.EnumerateFiles(_client.CacheDir))
        {
            var name = Path.GetFileName(file);
            if ((name.EndsWith(".jpg", StringComparison.Ordinal) || name.EndsWith(".png", StringComparison.Ordinal)) && !used.Contains(name))
            {
                TryDelete(file);
            }
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            // A file that cannot be deleted is logged and left, and the cleaning goes on with the
            // next.
            File.Delete(file);
        }
        catch (IOException error)
        {
            CrossPromoDebug.Logger.LogWarning(error.Message);
        }
    }
}
