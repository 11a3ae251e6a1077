using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>The titles of events and the short texts on sale banners and multiplier labels.</summary>
public static class EventUtils
{
    private static readonly Dictionary<EventType, ILocalizedString> DefaultEventTitles = new()
    {
        [EventType.MultipliedXP] = Localization.Key("we_love_double_xp_event"),
        [EventType.ExpansionSale] = Localization.Key("event3_title"),
        [EventType.UpgradeSale] = Localization.Key("limited_time_offer"),
        [EventType.BuildingSale] = Localization.Key("limited_time_offer"),
        [EventType.CurrencyIAPSale] = Localization.Key("limited_time_offer"),
        [EventType.SingleIAPSale] = Localization.Key("limited_time_offer"),
        [EventType.LuckySpin] = Localization.Key("lucky_spin_title"),
        [EventType.StarterPack] = Localization.Key("starter_pack"),
        [EventType.CurrencyConversion] = Localization.Key("forge_material$n"),
        [EventType.Presents] = Localization.Key("plenty_of_presents"),
        [EventType.Wonders] = Localization.Key("wonders_never_cease"),
    };

    public static ILocalizedString GetDefaultEventTitle(EventType eventType)
    {
        if (DefaultEventTitles.TryGetValue(eventType, out var title))
        {
            return title;
        }

        Log.Error($"Missing {nameof(DefaultEventTitles)} record for {nameof(EventType)} '{eventType}'");
        return Localization.EmptyLocalizedString;
    }

    public static void ApplyEventTitle(EventBase liveEvent, VorrText text) =>
        ApplyTitle(liveEvent.EventLoadedAsset, liveEvent.EventType, liveEvent.EventDates, text);

    public static void ApplyEventTitle(EventOrganizer organizer, VorrText text) =>
        ApplyTitle(organizer.EventLoadedAsset, organizer.EventType, organizer.EventDates ?? organizer.Event?.EventDates ?? Now(), text);

    public static ILocalizedString GetMultiplierText(decimal multiplier, int decimals) =>
        Localization.Format(Localization.Key("Xtimes"), Localization.Float(multiplier, decimals));

    public static ILocalizedString GetDiscountPercentageText(IEventBase? liveEvent) => liveEvent is IEventBase<MultiplierEventSpecs> sale
        ? Localization.Percentage((float)(sale.Specs.Multiplier - 1), 0)
        : Localization.Key("sale");

    private static void ApplyTitle(LoadedAsset? asset, EventType eventType, (DateTime Start, DateTime End) dates, VorrText text)
    {
        text.LocalizedString = GetDefaultEventTitle(eventType);
        RequestableAssetEventUtilities.ApplyText(text, LoadedAssetTextKey.Title, asset, dates.Start, dates.End);
    }

    private static (DateTime Start, DateTime End) Now() => (AntiCheatDateTime.UtcNow, AntiCheatDateTime.UtcNow);
}
