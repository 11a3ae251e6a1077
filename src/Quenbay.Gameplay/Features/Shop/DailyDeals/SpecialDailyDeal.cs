using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>A pack for real money whose content is drawn when it is bought.</summary>
public sealed class SpecialDailyDeal : DailyDeal
{
    private const string NameKey = "special_deal";
    private const string PurchaseStartedKey = "PurchaseStarted";

    private readonly string _iapIdentifier;
    private SpecialDailyDealPackProperties? _properties;

    public SpecialDailyDeal(
        DailyDealsManager dailyDealsManager, StorageDictionary storage, IAPStore<VorrStoreProduct> iapStore, string iapIdentifier,
        string originalPriceIdentifier)
        : base(dailyDealsManager, storage)
    {
        _iapIdentifier = iapIdentifier;
        PurchaseStarted = storage.Get(PurchaseStartedKey, false);
        IAPWatcher = new IAPWatcher(
            iapStore, Sells, product => product.Is(StoreProductCategory.SpecialDailyDeal, originalPriceIdentifier));
    }

    public override DailyDealType Type => DailyDealType.Special;

    public override ILocalizedString Name => Localization.Key(NameKey);

    public override bool IsValid => Properties is not null && IAPWatcher.IAP is not null && IAPWatcher.OldPriceIAP is not null;

    public IAPWatcher IAPWatcher { get; }

    /// <summary>
    /// A purchase of this deal's product was started while it was on offer. Only then is a granted purchase of that product this
    /// deal's: one started from an earlier day's deal of the same product and granted after the renewal is not.
    /// </summary>
    public bool PurchaseStarted { get; private set; }

    /// <summary>Known once the store has the product.</summary>
    public SpecialDailyDealPackProperties? Properties =>
        _properties ??= IAPWatcher.IAP is { } product ? Manager.GetSpecialDailyDealPackProperties(product) : null;

    /// <summary>Whether the product is the one this deal offers.</summary>
    public bool Sells(VorrStoreProduct product) => product.Is(StoreProductCategory.SpecialDailyDeal, _iapIdentifier);

    /// <summary>
    /// The pack was granted, and the deal marked as bought, when its purchase was consumed; this only records that it was
    /// bought, for the view that sold it.
    /// </summary>
    public override void Purchase() => SetPurchased();

    public void NotePurchaseStarted() => PurchaseStarted = true;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(PurchaseStartedKey, PurchaseStarted);
        return storage;
    }
}
