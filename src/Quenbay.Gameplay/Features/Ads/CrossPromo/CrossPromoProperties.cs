/*
 * Reads the popup's limits from the balance data once, at construction; CrossPromoPopupScheduler
 * opens the popup when all of them are met.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>How often, and for whom, the popup that promotes another game may open.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
public sealed class CrossPromoProperties
{
    private const string BaseKey = "crossPromo";
    private const string TimeBetweenPopupSecondsKey = "timeBetweenPopupSeconds";
    /// <summary>
    /// The key speaks of a level, but the scheduler measures this time from its last SceneLoaded
    /// call.
    /// </summary>
    private const string TimeSinceBeginLevelSecondsKey = "timeSinceBeginLevelSeconds";
    private const string MinimumLevelKey = "minimumLevel";

    public CrossPromoProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(BaseKey);
        TimeBetweenPopupSeconds = group.GetProperty<float>(TimeBetweenPopupSecondsKey);
        TimeSinceLevelLoadSeconds = group.GetProperty<float>(TimeSinceBeginLevelSecondsKey);
        MinimumLevel = group.GetProperty<int>(MinimumLevelKey);
    }

    /// <summary>
    /// At 600, a popup closed at 12:00 holds the next until 12:10. With no saved date the scheduler
    /// assumes one closed that long ago.
    /// </summary>
    [BalanceProperty(TimeBetweenPopupSecondsKey)]
    public float TimeBetweenPopupSeconds { get; }

    /// <summary>Least time since the city was loaded.</summary>
    [BalanceProperty(TimeSinceBeginLevelSecondsKey)]
    public float TimeSinceLevelLoadSeconds { get; }

    /// <summary>
    /// Inclusive: a player exactly at this level qualifies.
    /// </summary>
    [BalanceProperty(MinimumLevelKey)]
    public int MinimumLevel { get; }
}
