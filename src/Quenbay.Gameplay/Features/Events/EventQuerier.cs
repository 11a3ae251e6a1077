/*
 * Hands out query objects that follow the active events or organizers, and keeps each in a cache
 * by class, currency, product, building or category. A getter makes its query on the first request
 * through GetOrAdd and returns the same one afterwards, so callers share it. Initialize refreshes
 * the queries made up to then, and Release releases them.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>Answers what the live events change, through cached queries that keep themselves current.</summary>
public sealed class EventQuerier(EventDirector eventDirector, EventRoster eventRoster, IAPStore<VorrStoreProduct> iapStore)
{
    private readonly Dictionary<Type, IEventQuery<EventBase>> _activeEvents = [];
    private readonly Dictionary<Type, IEventOrganizerQuery<EventOrganizer>> _organizers = [];
    private readonly Dictionary<CurrencyType, IEventQuery<EventBase>> _currencySales = [];
    private readonly Dictionary<string, IEventQuery<EventBase>> _productSales = [];
    private readonly Dictionary<BuildingType, IEventQuery<BuildingSaleEvent>> _buildingSales = [];
    private readonly Dictionary<StoreProductCategory, IEventQuery<EventBase>> _categorySales = [];

    /// <summary>
    /// A new sale cache has to be added here, or Initialize and Release pass its queries by.
    /// </summary>
    private List<IEventQuery<EventBase>> SaleQueries =>
        [.. _currencySales.Values, .. _productSales.Values, .. _buildingSales.Values, .. _categorySales.Values];

    /// <summary>Lets the queries that were made while the game was being built catch up.</summary>
    public void Initialize()
    {
        // ToList takes a copy: if an update leads a listener to ask for a new query, adding it to
        // the dictionary while walking it would throw.
        _activeEvents.Values.ToList().ForEach(query => query.UpdateActiveEvent());
        _organizers.Values.ToList().ForEach(query => query.UpdateActiveOrNextEventOrganizer());
        SaleQueries.ForEach(query => query.UpdateActiveEvent());
    }

    public void Release()
    {
        _activeEvents.Values.ToList().ForEach(query => query.Release());
        _organizers.Values.ToList().ForEach(query => query.Release());
        SaleQueries.ForEach(query => query.Release());
    }

    public IEventQuery<T> GetActiveEventQuery<T>()
        where T : EventBase => (IEventQuery<T>)GetOrAdd(_activeEvents, typeof(T), eventDirector, static director => new ActiveEventQuery<T>(director));

    public bool HasActiveEvent<T>()
        where T : EventBase => GetActiveEventQuery<T>().ActiveEvent is not null;

    /// <summary>
    /// Gives 1 without an active event, so the result can be multiplied in without a check.
    /// </summary>
    public decimal GetXPMultiplier() => GetActiveEventQuery<MultipliedXPEvent>().ActiveEvent?.Specs.Multiplier ?? 1;

    public IEventOrganizerQuery<T> GetActiveOrNextEventQuery<T>()
        where T : EventOrganizer =>
        (IEventOrganizerQuery<T>)GetOrAdd(_organizers, typeof(T), eventRoster, static roster => new EventOrganizerQuery<T>(roster));

    /// <summary>
    /// A currency sale counts if it covers the currency, a single-item sale if its product contains
    /// it. A single-item sale without a product falls through to false.
    /// </summary>
    public IEventQuery<EventBase> GetTimedIAPSalesByCurrencyType(CurrencyType currencyType) =>
        GetStoreQuery(_currencySales, currencyType, liveEvent => liveEvent switch
        {
            CurrencyIAPSaleEvent sale => sale.Covers(currencyType),
            SingleIAPItemSaleEvent { StoreProduct: { } product } => product.Currencies.Contains(currencyType),
            _ => false,
        });

    /// <summary>
    /// Currencies of which the product gives nothing are left out: with amounts 500 and 0, a
    /// currency sale that covers just the second does not match. The key is the identifier, so two
    /// instances of one product share a query.
    /// </summary>
    public IEventQuery<EventBase> GetTimedIAPSalesByStoreProduct(VorrStoreProduct storeProduct) =>
        GetStoreQuery(_productSales, storeProduct.Identifier, liveEvent => liveEvent switch
        {
            CurrencyIAPSaleEvent sale => storeProduct.Currencies.Any(currency => currency.Value > 0 && sale.Covers(currency.ToCurrencyType())),
            SingleIAPItemSaleEvent { StoreProduct: { } product } => product.Identifier == storeProduct.Identifier,
            _ => false,
        });

    /// <summary>
    /// For another kind of event, or a sale without a product, the left side is null and does not
    /// match.
    /// </summary>
    public IEventQuery<EventBase> GetIAPSalesByProductCategory(StoreProductCategory category) =>
        GetStoreQuery(_categorySales, category, liveEvent => (liveEvent as SingleIAPItemSaleEvent)?.StoreProduct?.Category == category);

    public IEventQuery<BuildingSaleEvent> GetBuildingSaleEvents(BuildingType buildingType) => GetOrAdd(
        _buildingSales,
        buildingType,
        buildingType,
        type => new ActiveEventQuery<BuildingSaleEvent>(eventDirector, sale => sale.Specs.ActiveBuildingType == type));

    /// <summary>
    /// The create function runs on a miss alone. Its argument comes in separately, so a static
    /// lambda can do without a captured variable.
    /// </summary>
    private static TQuery GetOrAdd<TKey, TArgument, TQuery>(
        Dictionary<TKey, TQuery> cache, TKey key, TArgument argument, Func<TArgument, TQuery> create)
        where TKey : notnull => cache.TryGetValue(key, out var query) ? query : cache[key] = create(argument);

    /// <summary>
    /// The test of the first call stays with the key, so a cache must be used with one kind of
    /// test.
    /// </summary>
    private IEventQuery<EventBase> GetStoreQuery<TKey>(Dictionary<TKey, IEventQuery<EventBase>> cache, TKey key, Func<EventBase, bool> predicate)
        where TKey : notnull =>
        GetOrAdd(cache, key, predicate, test => new ActiveIAPStoreRelatedEventQuery<EventBase>(eventDirector, iapStore, test));
}
