using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>Offers a new player one bundle at a reduced price, until it is bought or its time is up.</summary>
public sealed class StarterPackEvent : EventBase<StarterPackEventSpecs>
{
    private GameStats _gameStats = null!;
    private IAPStore<VorrStoreProduct> _iapStore = null!;

    public StarterPackEvent(double durationInSeconds, StarterPackEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public StarterPackEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.StarterPack;

    public StarterPackContentProperties StarterPackContentProperties { get; private set; } = null!;

    public override void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        _gameStats = dependencies.GameStats;
        _iapStore = dependencies.IAPStore;
        _iapStore.PurchaseSuccessEvent += OnPurchased;

        // A saved offer may name a variant that has since left the balance file.
        var starterPack = dependencies.Properties.StarterPackProperties;
        StarterPackContentProperties = starterPack.StarterPackContents.GetValueOrDefault(Specs.StarterPackVariant, starterPack.ActiveContents);
        TryEndConditions.AddCondition(changed => new PopupClosedConditionChecker<StarterPackPopupRequest>(changed, dependencies.PopupManager));
    }

    public override void Initialize()
    {
        base.Initialize();

        // The store may have been handed this pack before the offer was loaded (one approved while the game was closed is reported
        // as the store opens): it waits there to be granted, and the offer it bought is over all the same.
        if (_iapStore.UnconsumedPurchases.Any(purchase => IsThisPack(purchase.Product)))
        {
            TryExpireEvent();
        }

        if (State == EventState.Active && _gameStats.IsFirstSessionOfDay)
        {
            RequestEventPopup();
        }
    }

    public override void Release()
    {
        _iapStore.PurchaseSuccessEvent -= OnPurchased;
        base.Release();
    }

    private void OnPurchased(Purchase<VorrStoreProduct> purchase)
    {
        if (IsThisPack(purchase.Product))
        {
            TryExpireEvent();
        }
    }

    private bool IsThisPack(VorrStoreProduct product) =>
        product.Category == StoreProductCategory.StarterPack && product.GameProductName == StarterPackContentProperties.IAP;
}
