/*
 * Reads the pacing limits of one family of ads from a balance group. The four class attributes
 * name the base keys that share this shape, and each instance covers one group. The property
 * initialisers read the group once, at construction, so an instance keeps the values it was built
 * with.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>How soon and how often one family of ads may be shown.</summary>
[BalancePropertyClass("videoAds1", isBaseKey: true)]
[BalancePropertyClass("videoAds2", isBaseKey: true)]
[BalancePropertyClass("videoAds3", isBaseKey: true)]
[BalancePropertyClass("appOpenAds", isBaseKey: true)]
public class VideoAdsProperties(IPropertyDictionary group)
{
    /// <summary>
    /// Each key serves both the attribute and the read, so the declared name and the one looked up
    /// cannot drift apart.
    /// </summary>
    private const string UnlockSecondsKey = "unlockSeconds";
    private const string TimeoutSecondsKey = "timeoutSeconds";
    private const string TimespanDurationHoursKey = "timespanDurationHours";
    private const string MaxVideosPerTimespanKey = "maxVideosPerTimespan";

    /// <summary>
    /// Finds the family's group by its base key, such as "videoAds1", and hands it to the primary
    /// constructor.
    /// </summary>
    public VideoAdsProperties(IPropertyDictionaryRoot root, string baseKey)
        : this(root.GetPropertyDictionary(baseKey))
    {
    }

    /// <summary>Counted once per game, from its first start.</summary>
    [BalanceProperty(UnlockSecondsKey)]
    public int UnlockSeconds { get; } = group.GetProperty<int>(UnlockSecondsKey);

    /// <summary>
    /// Read as a double, unlike the whole-number limits, so a fraction such as 0.5 can be
    /// configured.
    /// </summary>
    [BalanceProperty(TimeoutSecondsKey)]
    public double TimeoutSeconds { get; } = group.GetProperty<double>(TimeoutSecondsKey);

    [BalanceProperty(TimespanDurationHoursKey)]
    public int TimespanDurationHours { get; } = group.GetProperty<int>(TimespanDurationHoursKey);

    /// <summary>Zero switches the family off.</summary>
    [BalanceProperty(MaxVideosPerTimespanKey)]
    public int MaxVideosPerTimespan { get; } = group.GetProperty<int>(MaxVideosPerTimespanKey);
}
