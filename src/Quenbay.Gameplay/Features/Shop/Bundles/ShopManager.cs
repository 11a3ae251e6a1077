/*
 * Pairs each enabled pack of the configuration with its normal and its sale store product, and
 * credits the currencies of a bought product to the game state. The bundles are built once in the
 * constructor and again at each InitializedEvent of the store. A rebuild replaces both lists and
 * then raises ShopProductBundlesChangedEvent, so listeners must read the lists again rather than
 * keep old bundles. Release ends the subscription to the store.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>Offers the packs of gold and cash, and grants those that were bought.</summary>
public sealed class ShopManager : IGenericProductConsumer
{
    /// <summary>
    /// Used both to accept purchases and to filter products for the bundles, so whatever a bundle
    /// sells can also be granted here.
    /// </summary>
    private static readonly StoreProductCategory[] CurrencyCategories = [StoreProductCategory.Shop, StoreProductCategory.ShopSale];

    private readonly IAPStore<VorrStoreProduct> _iapStore;
    private readonly GameState _gameState;
    private readonly EventQuerier _eventQuerier;
    private readonly CurrencyIapsProperties _cashIapsProperties;
    private readonly CurrencyIapsProperties _goldIapsProperties;

    public ShopManager(
        IAPStore<VorrStoreProduct> iapStore, GameState gameState, EventQuerier eventQuerier, CurrencyIapsProperties cash, CurrencyIapsProperties gold)
    {
        _iapStore = iapStore;
        _gameState = gameState;
        _eventQuerier = eventQuerier;
        _cashIapsProperties = cash;
        _goldIapsProperties = gold;
        // Needs the fields above. It fills the lists from what the store holds now, and the
        // subscription below repeats this when the store reports that it is initialized.
        RebuildBundles();
        iapStore.InitializedEvent += RebuildBundles;
    }

    public event Action? ShopProductBundlesChangedEvent;

    public IReadOnlyList<CurrencyShopProductBundle> CashBundles { get; private set; } = [];

    public IReadOnlyList<CurrencyShopProductBundle> GoldBundles { get; private set; } = [];

    public IReadOnlyList<CurrencyShopProductBundle> GetShopBundles(string currency)
    {
        switch (currency)
        {
            case GameState.GoldCurrency:
                return GoldBundles;
            case GameState.CashCurrency:
                return CashBundles;
            // An unknown currency is logged and gives an empty list, so callers can loop over the
            // result without a null check.
            default:
                Log.Error($"Can't determine CurrencyShopProductBundle for currency {currency}");
                return [];
        }
    }

    public bool CanConsumeProduct(VorrStoreProduct product) => CurrencyCategories.Contains(product.Category);

    /// <summary>
    /// Returns false, with nothing earned, when the product carries no currencies. The category is
    /// not looked at here; that is the part of CanConsumeProduct.
    /// </summary>
    public bool ConsumeProduct(VorrStoreProduct product)
    {
        if (product.Currencies.IsEmpty())
        {
            Log.Error($"Can't consume product '{product.Title}' because it has no currencies in its properties.");
            return false;
        }

        _gameState.EarnCurrencies(product.Currencies, CurrenciesEarnedReason.IAP);
        return true;
    }

    public void Release() => _iapStore.InitializedEvent -= RebuildBundles;

    private static string DescribeMissing(StoreProductCategory category, CurrencyIapProperties pack) =>
        $"There is no {nameof(VorrStoreProduct)} in {nameof(StoreProductCategory)} {category} " +
        $"with {nameof(VorrStoreProduct.GameProductName)} '{pack.Identifier}'";

    private void RebuildBundles()
    {
        // Both lists are replaced before the event is raised, so a handler sees cash and gold from
        // the same rebuild.
        CashBundles = CreateBundles(GameState.CashCurrency, _cashIapsProperties);
        GoldBundles = CreateBundles(GameState.GoldCurrency, _goldIapsProperties);
        ShopProductBundlesChangedEvent?.Invoke();
    }

    private List<CurrencyShopProductBundle> CreateBundles(string currency, CurrencyIapsProperties packs)
    {
        var products = _iapStore.GetProducts(product => CanConsumeProduct(product) && product.Currencies.Contains(currency));
        var bundles = new List<CurrencyShopProductBundle>();
        // The numbering comes before the filter, so disabled packs keep their place: of three
        // packs with the second disabled, the bundles get the indices 0 and 2.
        foreach (var (index, pack) in packs.IapProperties.Index().Where(entry => entry.Item.Enabled))
        {
            // A pack becomes a bundle only when both products are found under its identifier.
            // Otherwise it is logged and left out, and the remaining packs are still built.
            if (products.Find(product => product.Is(StoreProductCategory.Shop, pack.Identifier)) is not { } normal)
            {
                Log.Warning(DescribeMissing(StoreProductCategory.Shop, pack));
            }
            else if (products.Find(product => product.Is(StoreProductCategory.ShopSale, pack.Identifier)) is not { } sale)
            {
                // The sale product is required even while no sale runs, because the bundle reads
                // SaleCurrency from it at construction.
                Log.Error(DescribeMissing(StoreProductCategory.ShopSale, pack));
            }
            else
            {
                bundles.Add(new CurrencyShopProductBundle(_eventQuerier, normal, sale, index, pack.IsNew));
            }
        }

        return bundles;
    }
}
