/*
 * Maps an event type to its organizer class and event class, and builds an instance of either. The
 * public methods differ in which class they pick and which constructor arguments they pass on;
 * they end in Construct, which looks the type up in Kinds and hands class and arguments to
 * EventStorage.Instantiate. A type without an entry is logged and gives null, so callers have to
 * expect that.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Events.Wonders;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>Builds the organizer and the event of a kind, anew or from their save nodes.</summary>
internal static class EventFactory
{
    private const string FromStorage = " from storage";

    /// <summary>
    /// A new event type needs an entry here, with both classes, before it can be started or
    /// restored.
    /// </summary>
    private static readonly Dictionary<EventType, Kind> Kinds = new()
    {
        [EventType.MultipliedXP] = Kind.Of<MultipliedXPEventOrganizer, MultipliedXPEvent>(),
        [EventType.ExpansionSale] = Kind.Of<ExpansionSaleEventOrganizer, ExpansionSaleEvent>(),
        [EventType.UpgradeSale] = Kind.Of<UpgradeSaleEventOrganizer, UpgradeSaleEvent>(),
        [EventType.BuildingSale] = Kind.Of<BuildingSaleEventOrganizer, BuildingSaleEvent>(),
        [EventType.CurrencyIAPSale] = Kind.Of<CurrencyIAPSaleEventOrganizer, CurrencyIAPSaleEvent>(),
        [EventType.SingleIAPSale] = Kind.Of<SingleIAPItemSaleEventOrganizer, SingleIAPItemSaleEvent>(),
        [EventType.LuckySpin] = Kind.Of<LuckySpinEventOrganizer, LuckySpinEvent>(),
        [EventType.StarterPack] = Kind.Of<StarterPackEventOrganizer, StarterPackEvent>(),
        [EventType.CurrencyConversion] = Kind.Of<CurrencyConversionEventOrganizer, CurrencyConversionEvent>(),
        [EventType.Presents] = Kind.Of<PresentsEventOrganizer, PresentsEvent>(),
        [EventType.Wonders] = Kind.Of<WondersEventOrganizer, WondersEvent>(),
    };

    public static EventBase? ConstructEvent(
        EventType eventType, double durationInSeconds, EventSpecs eventSpecs, EventDirector.EventDependencies eventDependencies) =>
        Construct<EventBase>(eventType, kind => kind.Event, "", durationInSeconds, eventSpecs, eventDependencies);

    public static EventBase? ConstructEvent(StorageDictionary storage) =>
        Construct<EventBase>(EventStorage.GetEventType(storage), kind => kind.Event, FromStorage, storage);

    public static EventOrganizer? ConstructEventOrganizer(
        EventType eventType, IEventOrganizerSpecs specs, EventRoster.EventOrganizerDependencies dependencies) =>
        Construct<EventOrganizer>(eventType, kind => kind.Organizer, "", specs, dependencies);

    public static EventOrganizer? ConstructEventOrganizer(StorageDictionary storage) =>
        Construct<EventOrganizer>(EventStorage.GetEventType(storage), kind => kind.Organizer, FromStorage, storage);

    /// <summary>
    /// The arguments travel as an untyped array, so the compiler does not check them against the
    /// constructors: a changed constructor in an event class has to be matched by the calls above,
    /// in number and order.
    /// </summary>
    private static T? Construct<T>(EventType eventType, Func<Kind, Type> getClass, string source, params object[] arguments)
        where T : class
    {
        if (Kinds.TryGetValue(eventType, out var kind))
        {
            return (T)EventStorage.Instantiate(getClass(kind), arguments);
        }

        // For an organizer of an unknown type in a save, the message ends in "to construct the
        // EventOrganizer from storage"; for one built anew, the last two words are absent.
        Log.Error($"[{nameof(EventFactory)}] Could not find {nameof(EventType)} '{eventType}' to construct the {typeof(T).Name}{source}");
        return null;
    }

    private sealed record Kind(Type Organizer, Type Event)
    {
        /// <summary>
        /// The constraints make swapped classes a compile error, which keeps the cast in Construct
        /// valid.
        /// </summary>
        public static Kind Of<TOrganizer, TEvent>()
            where TOrganizer : EventOrganizer
            where TEvent : EventBase => new(typeof(TOrganizer), typeof(TEvent));
    }
}
