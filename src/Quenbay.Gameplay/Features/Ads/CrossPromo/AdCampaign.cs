/*
 * Reads one campaign from the rules and resolves its ad ids against the global buckets, so it
 * shares their Ad objects. IsActive is worked out at each read from the dates and today's views.
 */
using System.Globalization;
using Quenbay.Foundation.Formats.JsonText;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>A time-boxed campaign that puts its ads first, up to its views a day.</summary>
public sealed class AdCampaign
{
    /// <summary>
    /// The position of a key is its AdType value and the index into the global buckets, so the
    /// order must match both.
    /// </summary>
    private static readonly string[] TypeKeys = ["ads.interstitial", "ads.banner", "ads.icon"];

    private readonly CrossPromoStatistics _statistics;
    private readonly int _cap;
    private readonly DateTime _start;
    private readonly DateTime _end;

    /// <summary>Throws when "start" or "end" is missing or no date, which rejects the whole rules.</summary>
    public AdCampaign(JsonHelper json, IReadOnlyList<AdBucket> globalBuckets, CrossPromoStatistics statistics)
    {
        _statistics = statistics;
        Id = json.GetUInt("id", 0);
        _cap = json.GetInt("cap", 1);
        _start = ParseDate(json.GetString("start", null));
        _end = ParseDate(json.GetString("end", null));
        Buckets = [.. TypeKeys.Select((key, type) =>
        {
            var ids = json.GetIntArray(key) ?? [];
            // Ids without an ad of this type are dropped: of 4 and 9, with only 9 known, one ad
            // remains.
            return new AdBucket([.. ids.Select(id => globalBuckets[type].Ads.FirstOrDefault(ad => ad.Id == (uint)id)).OfType<Ad>()]);
        })];
    }

    public uint Id { get; }

    public IReadOnlyList<AdBucket> Buckets { get; }

    public bool IsActive
    {
        get
        {
            var now = SystemClock.Now;
            // The start is inclusive and the end exclusive. A cap of 0 keeps the campaign
            // inactive; it does not mean unlimited.
            return _statistics.GetCampaignViewsToday(Id) < _cap && _start <= now && now < _end;
        }
    }

    private static DateTime ParseDate(string? text) =>
        DateTime.Parse(text ?? throw new FormatException("A campaign needs a start and an end."), CultureInfo.InvariantCulture);
}
