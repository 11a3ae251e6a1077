/*
 * Sorts the recipes into groups once, at construction, and on request lists those for one kind of
 * building, marked with whether their live event is running. It also serves conversion processes
 * as their speed-up manager: they ask it whether a video or gold is allowed and report each video
 * that counted. That daily count also governs gold when gold is only an addition to videos, and it
 * returns to zero when the day lapses.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>Tells which recipes a kind of building offers now, and rations the speed-ups of their conversions by the day.</summary>
public sealed class CurrencyConversionManager : DailyManager, ICurrencyConversionSpeedupManager
{
    private readonly CurrencyConversionsProperties _properties;
    private readonly LiveEventEffects _liveEvents;
    /// <summary>
    /// A lookup gives an empty sequence for a group without recipes, so readers need no check for a
    /// missing key.
    /// </summary>
    private readonly ILookup<CurrencyConversionGroup, BuildingCurrencyConversionProperties> _recipes;
    private int _videosToday;

    public CurrencyConversionManager(
        StorageDictionary storage, CurrencyConversionsProperties properties, LiveEventEffects liveEvents, RoutineRunner routineRunner)
        : base(storage, routineRunner)
    {
        _properties = properties;
        _liveEvents = liveEvents;
        // Only the grouping is fixed here; whether an event is active is asked anew on each call
        // of GetCurrencyConversions.
        _recipes = properties.AllCurrencyConversionProperties.ToLookup(GetGroup);
        TryLapseDay();
        StartLapseDayRoutine();
    }

    public bool FeatureEnabled => _properties.Enabled;

    public IReadOnlyList<BuildingCurrencyConversionProperties> CurrencyConversionEventProperties =>
        [.. _recipes[CurrencyConversionGroup.CurrencyExchangeEvent]];

    public IReadOnlyList<BuildingCurrencyConversionProperties> PresentsEventConversionProperties =>
        [.. _recipes[CurrencyConversionGroup.PresentsEvent]];

    /// <summary>
    /// With a maximum of 3, counts 0 to 2 allow a video and 3 does not; a maximum of zero allows
    /// none.
    /// </summary>
    public bool CanSpeedUpWithVideo => _videosToday < _properties.MaximumAmountOfVideosPerDay;

    /// <summary>
    /// Under Addition, gold opens only once the day's videos are used up: with a maximum of 3, it
    /// is refused at a count of 2 and allowed at 3. A type not listed here refuses gold.
    /// </summary>
    public bool CanSpeedUpWithGold => _properties.GoldSpeedUpType switch
    {
        GoldSpeedUpType.Enabled => true,
        GoldSpeedUpType.Addition => !CanSpeedUpWithVideo,
        _ => false,
    };

    /// <summary>
    /// Doesn't check the limit itself; CurrencyConversionProcess checks CanSpeedUpWithVideo before
    /// the video and calls this after one that ended a conversion.
    /// </summary>
    public void SpedUpWithVideo() => _videosToday++;

    /// <summary>Always holds every group; the recipes of an event that is not running are listed as unavailable.</summary>
    public Dictionary<CurrencyConversionGroup, List<CurrencyConversionMetadata>> GetCurrencyConversions(CurrencyConversionType type)
    {
        return new()
        {
            [CurrencyConversionGroup.General] = Offer(CurrencyConversionGroup.General, true),
            [CurrencyConversionGroup.CurrencyExchangeEvent] =
                Offer(CurrencyConversionGroup.CurrencyExchangeEvent, _liveEvents.IsConversionEventActive),
            [CurrencyConversionGroup.PresentsEvent] = Offer(CurrencyConversionGroup.PresentsEvent, _liveEvents.IsPresentsEventActive),
        };

        // Availability covers the event alone; the building's level is left to
        // CanStartCurrencyConversion, so recipes still locked by level are listed too.
        List<CurrencyConversionMetadata> Offer(CurrencyConversionGroup group, bool available) =>
            [.. _recipes[group].Where(recipe => recipe.ConversionType == type)
                .Select(recipe => new CurrencyConversionMetadata(recipe, available))];
    }

    protected override void OnDayLapsed(TimeSpan timeSinceLapse) => _videosToday = 0;

    /// <summary>The input decides where a recipe belongs; only a free one goes by its output.</summary>
    private static CurrencyConversionGroup GetGroup(BuildingCurrencyConversionProperties recipe) =>
        (recipe.FromCurrency.IsValid ? recipe.FromCurrency : recipe.ToCurrency).ToCurrencyType() switch
        {
            var currency when currency.IsForgeMaterialCurrency() => CurrencyConversionGroup.CurrencyExchangeEvent,
            CurrencyType.Present or CurrencyType.Ticket => CurrencyConversionGroup.PresentsEvent,
            _ => CurrencyConversionGroup.General,
        };
}
