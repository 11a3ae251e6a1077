/*
 * Reads the limits for interstitials once, at construction, from one configuration group;
 * InterstitialAdsManager compares them with play time, level and its own count. Level-up ads and
 * in-game ads have separate conditions, while the session maximum and the purchase cooldown bind
 * both.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads;

/// <summary>When the game may show an ad that the player did not ask for.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class InterstitialAdsProperties(IPropertyDictionary group)
{
    private const string GroupKey = "interstitialAds";
    private const string IngameIntervalSecondsKey = "ingameIntervalSeconds";
    private const string IngameMinutesPlayedKey = "ingameMinutesPlayed";
    private const string SecondsToFirstKey = "secondsToFirst";
    private const string LevelAmountKey = "levelAmount";
    private const string LevelMinutesPlayedKey = "levelMinutesPlayed";
    private const string MaxPerSessionKey = "maxPerSession";
    private const string CooldownAfterIapSecondsKey = "cooldownAfterIapSeconds";

    public InterstitialAdsProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(GroupKey))
    {
    }

    /// <summary>
    /// Added to the session seconds at which an in-game ad was shown, to give the earliest moment
    /// for the next.
    /// </summary>
    [BalanceProperty(IngameIntervalSecondsKey)]
    public int IngameIntervalSeconds { get; } = group.GetProperty<int>(IngameIntervalSecondsKey);

    /// <summary>
    /// Compared with the total minutes played, not with those of the session; reaching the number
    /// is enough.
    /// </summary>
    [BalanceProperty(IngameMinutesPlayedKey)]
    public int IngameMinutesPlayed { get; } = group.GetProperty<int>(IngameMinutesPlayedKey);

    /// <summary>Counted from the start of each session.</summary>
    [BalanceProperty(SecondsToFirstKey)]
    public int SecondsToFirst { get; } = group.GetProperty<int>(SecondsToFirstKey);

    /// <summary>The levels between two interstitials that follow a level-up.</summary>
    [BalanceProperty(LevelAmountKey)]
    public int LevelAmount { get; } = group.GetProperty<int>(LevelAmountKey);

    [BalanceProperty(LevelMinutesPlayedKey)]
    public int LevelMinutesPlayed { get; } = group.GetProperty<int>(LevelMinutesPlayedKey);

    /// <summary>
    /// The count must stay below it: 2 lets two ads end and blocks the third, and 0 blocks them
    /// all.
    /// </summary>
    [BalanceProperty(MaxPerSessionKey)]
    public int MaxPerSession { get; } = group.GetProperty<int>(MaxPerSessionKey);

    [BalanceProperty(CooldownAfterIapSecondsKey)]
    public int CooldownAfterIapSeconds { get; } = group.GetProperty<int>(CooldownAfterIapSecondsKey);
}
