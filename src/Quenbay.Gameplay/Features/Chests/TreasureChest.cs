/*
 * Joins a chest's configuration with the live state that a shop view needs: the player's balance,
 * the running events and the store's products. The manager creates one instance for each
 * configured chest and keeps it. A chest other than the wooden one looks up its product bundle at
 * once and again whenever the store reports itself initialized, then raises an event so that views
 * can refresh. The odds list is filtered on every call, so it follows events as they start and
 * end. Release must be called at the end to detach from the store.
 */
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>One kind of chest as the player meets it: its name, its price, its in-app offer and the odds it lists.</summary>
public sealed class TreasureChest
{
    private readonly GameState _gameState;
    private readonly EventQuerier _eventQuerier;
    private readonly IAPStore<VorrStoreProduct> _iapStore;

    public TreasureChest(GameState gameState, TreasureChestProperties properties, EventQuerier eventQuerier, IAPStore<VorrStoreProduct> iapStore)
    {
        _gameState = gameState;
        _eventQuerier = eventQuerier;
        _iapStore = iapStore;
        Properties = properties;
        Name = GetName(properties.TreasureChestType);
        // The wooden chest neither looks for a product nor subscribes, so this class gives it no
        // bundle.
        if (properties.TreasureChestType != TreasureChestType.Wooden)
        {
            // Called directly as well as subscribed: if the store was ready before this chest was
            // made, waiting for the event alone would leave the bundle empty.
            OnIAPStoreInitialized();
            _iapStore.InitializedEvent += OnIAPStoreInitialized;
        }
    }

    public event Action? ShopProductBundleChangedEvent;

    public TreasureChestProperties Properties { get; }

    public ILocalizedString Name { get; }

    /// <summary>None for the wooden chest, and until the store has its products.</summary>
    public ChestShopProductBundle? ShopProductBundle { get; set; }

    public bool CanAfford => _gameState.CanAfford(Properties.Cost);

    public long AmountOfCostCurrencyOwned => _gameState.GetBalance(Properties.Cost.Name);

    public static ILocalizedString GetName(TreasureChestType type)
    {
        switch (type)
        {
            case TreasureChestType.Wooden:
                return Localization.Key("free_chest");
            case TreasureChestType.Silver:
                return Localization.Key("chest_silver$1");
            case TreasureChestType.Gold:
                return Localization.Key("chest_gold$1");
            case TreasureChestType.Platinum:
                return Localization.Key("chest_diamond$1");
            default:
                Log.Error($"No localization available for chest type '{type}'.");
                return Localization.EmptyLocalizedString;
        }
    }

    public void OnIAPStoreInitialized()
    {
        var normal = FindProduct(StoreProductCategory.Chest);
        // Without the normal product there is nothing to offer: the bundle stays as it was and no
        // event is raised.
        if (normal is null)
        {
            return;
        }

        // The second product may be null when the store has none of that category. The bundle is
        // set before the event, so listeners already read the new one.
        ShopProductBundle = new ChestShopProductBundle(_eventQuerier, normal, FindProduct(StoreProductCategory.ChestOTO));
        ShopProductBundleChangedEvent?.Invoke();
    }

    /// <summary>The items of the odds list, without those whose event is not running. Buildings are always listed.</summary>
    public List<TreasureChestItemProperties> GetAllRewards()
    {
        // Read once, so that each item is judged by the same state. The order matters: presents
        // first, then wonders, as the generator's tuple expects.
        var events = (_eventQuerier.HasActiveEvent<PresentsEvent>(), _eventQuerier.HasActiveEvent<WondersEvent>());
        return [.. Properties.AllItemProperties.Where(item => item switch
        {
            TreasureChestCurrencyItemProperties currency => !TreasureChestGenerator.IsHiddenEventCurrency(currency.CurrencyType, events),
            TreasureChestCurrenciesItemProperties currencies =>
                !currencies.CurrencyTypes.Any(type => TreasureChestGenerator.IsHiddenEventCurrency(type, events)),
            _ => true,
        })];
    }

    public ILocalizedString GetRewardLocalization(TreasureChestItemProperties reward) =>
        reward.VisibleOddsLocalization ?? GetRewardLocalization(reward.Key);

    public ILocalizedString GetRewardLocalization(string rewardKey)
    {
        // Only a key that names a currency gets a text here; another key ends in the logged error
        // and the "unknown" text.
        if (CurrencyTypeExtensions.TryGetCurrencyType(rewardKey, out var type))
        {
            return type.ToPluralLocalizedString();
        }

        Log.Error("Cannot determine localization for " + rewardKey);
        return Localization.Key("unknown");
    }

    /// <summary>
    /// The store's event holds a reference to this chest until the handler is removed. For the
    /// wooden chest, which never subscribed, the removal does nothing.
    /// </summary>
    public void Release() => _iapStore.InitializedEvent -= OnIAPStoreInitialized;

    private VorrStoreProduct? FindProduct(StoreProductCategory category) =>
        _iapStore.FindProduct(product => product.Is(category, Properties.IAPGameProductName));
}
