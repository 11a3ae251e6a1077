using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Cranes;

/// <summary>Carries on with a build. The cost is invalid when no hire is needed; the callback is due once it has been paid.</summary>
public delegate void CraneAvailableAction(Currency hireCost, Action? hireCostPayedCallback);

// Getting more builders: hired for a while with gold, or bought for good in the store.
public sealed partial class CraneManager : IGenericProductConsumer
{
    /// <summary>The price of a hire for a single build, which is all there is while temporary cranes are switched off.</summary>
    public static readonly Currency ShortHirePrice = Currency.GoldCurrency(1);

    public event Action? CraneHireCanceledEvent;

    public bool TemporaryCranesEnabled => _featureFlags.TemporaryCranesEnabled;

    public bool HireTemporaryCraneEnabled => _featureFlags.HireTemporaryCraneEnabled;

    public bool CanHireTempCrane => TemporaryCranesEnabled && HireTemporaryCraneEnabled;

    public Currency TemporaryCraneCost => CanHireTempCrane ? _properties.TemporaryCraneCost : ShortHirePrice;

    public int TemporaryCraneExpireTimeHours => _properties.TemporaryCraneExpireTimeHours;

    /// <summary>The store product to offer next; empty once the limit has been reached.</summary>
    public string NextPermanentCraneProductName => _permanentCranesPurchased < _properties.PermanentCranePurchaseLimit
        ? _properties.GetPermanentCraneProductName(_permanentCranesPurchased)
        : "";

    /// <summary>
    /// Secures a builder and pays for the build and any hire in one go. <paramref name="onPaid"/> is told whether a temporary crane
    /// will do the work; it may run at once, after a popup, or never.
    /// </summary>
    public void PayForBuild(BuildPrice price, Action<bool> onPaid, Action? onPaymentFailed = null, Action? onHireCancelled = null)
    {
        if (price.NeedsCrane)
        {
            CheckCraneAvailable(Pay, onHireCancelled);
        }
        else
        {
            Pay(Currency.Invalid, null);
        }

        void Pay(Currency hireCost, Action? onHirePaid)
        {
            bool useTemporaryCrane = hireCost.IsValid || WillUseTempCrane;
            (CurrenciesSpentReason Reason, Currency Cost)[] costs = [(price.Reason, price.Cost), (price.HireReason, hireCost)];
            var payments = costs
                .Where(item => item.Cost is { IsValid: true, Value: > 0 })
                .Select(item => (item.Reason, new Currencies(item.Cost)))
                .ToList();
            if (payments.Count == 0)
            {
                Conclude(success: true);
            }
            else
            {
                _gameState.SpendCurrencies(payments, allowShopPopup: true, (success, _, _) => Conclude(success));
            }

            void Conclude(bool success)
            {
                if (!success)
                {
                    onPaymentFailed?.Invoke();
                    return;
                }

                if (hireCost.IsValid)
                {
                    onHirePaid?.Invoke();
                }

                onPaid(useTemporaryCrane);
            }
        }
    }

    /// <summary>Runs the action at once when a crane is free, else after the player has chosen to hire or buy one.</summary>
    public void CheckCraneAvailable(CraneAvailableAction? craneAvailableAction, Action? cancelAction = null)
    {
        if (AvailableCraneCount > 0)
        {
            craneAvailableAction?.Invoke(Currency.Invalid, null);
            return;
        }

        _popupManager.RequestInActiveSequence(new CraneHireBuyPopupRequest(
            onSuccess: hireCost => craneAvailableAction?.Invoke(hireCost, OnHirePaid),
            onCancel: () =>
            {
                cancelAction?.Invoke();
                CraneHireCanceledEvent?.Invoke();
            }));
    }

    public void StartTemporaryCranePurchase()
    {
        if (CanHireTempCrane)
        {
            _popupManager.RequestInActiveSequence(new BuyTemporaryBuilderPopupRequest(hireCost =>
                PayForBuild(new BuildPrice(hireCost, CurrenciesSpentReason.CraneHire, NeedsCrane: false), _ => OnHirePaid())));
        }
    }

    /// <summary>The next builder on sale, if there is one.</summary>
    public VorrStoreProduct? GetPermanentCraneStoreProduct() => NextPermanentCraneProductName is { Length: > 0 } name
        ? _iapStore.FindProduct(product => product.Is(StoreProductCategory.CraneBuy, name))
        : null;

    public void StartPermanentCranePurchase(VorrStoreProduct storeProduct) =>
        _popupManager.RequestInActiveSequence(new BuyPermanentBuilderPopupRequest(storeProduct));

    public bool CanConsumeProduct(VorrStoreProduct product) => product.Category == StoreProductCategory.CraneBuy;

    public bool ConsumeProduct(VorrStoreProduct product)
    {
        int count = (int)product.Currencies.GetValue(CurrencyType.Crane);
        if (count <= 0)
        {
            Log.Error($"Can't consume product '{product.Title}' because it has no crane count in its properties.");
            return false;
        }

        _permanentCranesPurchased += count;
        AddCranes(count);
        return true;
    }

    private void OnHirePaid()
    {
        if (CanHireTempCrane)
        {
            AddTemporaryCranes(1);
        }
    }
}
