/*
 * Drives a store purchase along one path: InitiatePurchase puts up a waiting popup and calls the
 * store, whose success, failed or deferred event decides what follows. A successful purchase that
 * has to be consumed goes to a product consumer through Present, and OnProductConsumed records,
 * saves and confirms it once the consumer reports back. Purchases the store still holds take the
 * same road from Initialize, through PresentHeldPurchases. The waiting popup request doubles as
 * the lock against a second purchase, and the button's callbacks stay in a field until an outcome
 * takes them.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Purchasing;

/// <summary>Runs one purchase at a time, from the buy button until its goods are granted, saved and confirmed.</summary>
public sealed class PurchaseHandler : Component
{
    private const float ConsumptionRetrytime = 60;

    private IAPStore<VorrStoreProduct>? _store;
    private PopupManager _popupManager = null!;
    private CriticalProcesses _criticalProcesses = null!;
    private GameStats _gameStats = null!;
    private StorageController _storageController = null!;
    private ProductConsumers _productConsumers = null!;
    /// <summary>
    /// Not null while the player waits for the store's answer; InitiatePurchase refuses a new
    /// purchase for that long.
    /// </summary>
    private PopupRequest? _purchasePopupRequest;
    /// <summary>
    /// Both entries are null when no callbacks are left to run, so invoking them then does nothing.
    /// </summary>
    private ButtonCallbacks _callbacks;

    public void Initialize(
        IAPStore<VorrStoreProduct> store, PopupManager popupManager, CriticalProcesses criticalProcesses, GameStats gameStats,
        StorageController storageController, ProductConsumers productConsumers)
    {
        _store = store;
        _popupManager = popupManager;
        _criticalProcesses = criticalProcesses;
        _gameStats = gameStats;
        _storageController = storageController;
        _productConsumers = productConsumers;
        // Subscribed before held purchases are presented, and undone in OnDestroy; a handler added
        // here needs its counterpart there.
        store.PurchaseSuccessEvent += OnPurchaseSucceeded;
        store.PurchaseFailedEvent += OnPurchaseFailed;
        store.PurchaseDeferredEvent += OnPurchaseDeferred;
        PresentHeldPurchases();
    }

    /// <summary>One of the callbacks runs when the purchase ends, which for a deferred one may be never.</summary>
    public void InitiatePurchase(VorrStoreProduct? product, Action<Purchase<VorrStoreProduct>>? collected = null, Action? failed = null)
    {
        if (_store is null)
        {
            Log.Error("Cannot initiate Purchase, PurchaseHandler was never initialized.");
            failed?.Invoke();
        }
        else if (!_store.IsLoaded)
        {
            // Here the failed callback waits for the OK button of the popup, while the branches
            // that only log run it at once.
            ShowFailure(IAPStorePurchaseFailedError.StoreLoadingError, failed);
        }
        else if (_purchasePopupRequest is not null)
        {
            Log.Error("Purchase failed, Another purchase is still pending.");
            failed?.Invoke();
        }
        else
        {
            _purchasePopupRequest = new GenericPopupRequest(ScreenView.PurchaseLoading)
                .SetDismissable(false)
                .SetTexts(Localization.Key("please_wait"), Localization.Key("build_communicating_with_app_store"));
            _popupManager.RequestInActiveSequence(_purchasePopupRequest);
            _criticalProcesses.RegisterCriticalProcess(this);
            // Set before the store is called, so that an event raised from within that call
            // already finds the callbacks and the popup to close.
            _callbacks = new ButtonCallbacks(collected, failed);
            _store.InitiatePurchase(product);

            // What the purchase was started from goes to disk with it, so that one approved only at a later start, after the game
            // was killed, still goes to the offer it was bought from.
            _storageController.Save();
        }
    }

    protected override void OnDestroy()
    {
        if (_store is null)
        {
            return;
        }

        this.CancelInvoke(PresentHeldPurchases);
        _store.PurchaseSuccessEvent -= OnPurchaseSucceeded;
        _store.PurchaseFailedEvent -= OnPurchaseFailed;
        _store.PurchaseDeferredEvent -= OnPurchaseDeferred;
        _store = null;
        _criticalProcesses.UnregisterCriticalProcess(this);
    }

    private void PresentHeldPurchases()
    {
        if (_store is not { UnconsumedPurchases: [_, ..] held })
        {
            return;
        }

        if (_popupManager.IsShowingPopup)
        {
            this.Invoke(PresentHeldPurchases, ConsumptionRetrytime);
        }
        else
        {
            // A consumer that answers at once shortens the store's list.
            held.ToList().ForEach(purchase => Present(purchase, isRunning: false));
        }
    }

    // A purchase that nothing can grant stays held for a later start, and the player is told that it did not go through.
    private void Present(Purchase<VorrStoreProduct> purchase, bool isRunning)
    {
        // Kept in a local for the callback below, which can run after OnDestroy has cleared the
        // field.
        var store = _store!;
        if (_productConsumers.GetProductConsumer(purchase.Product) is not { } consumer)
        {
            Log.Error($"Cannot find IProductConsumer for store product: {purchase.Product.Identifier}");
        }
        else if (consumer.ConsumeProduct(purchase.Product, success => OnProductConsumed(store, purchase, success)))
        {
            // The consumer has taken the purchase on. Its answer comes through OnProductConsumed,
            // during the call or later, so no callback is run here.
            AudioManager.PlayClipWithLowerMusicVolume(Clip.IAPCompleted);
            return;
        }

        ShowFailure(IAPStorePurchaseFailedError.Unknown, onAcknowledged: null);
        // A held purchase was not started by the button just pressed, so its failure leaves the
        // callbacks alone.
        if (isRunning)
        {
            TakeCallbacks().Failed?.Invoke();
        }
    }

    private void OnProductConsumed(IAPStore<VorrStoreProduct> store, Purchase<VorrStoreProduct> purchase, bool success)
    {
        if (!success)
        {
            TakeCallbacks().Failed?.Invoke();
            return;
        }

        // The service forgets a confirmed purchase, so the goods have to be on disk first.
        _gameStats.IAPConsumed(purchase);
        // Comes before the save, like the statistics, so that what it changes can go to disk
        // together with the goods.
        store.RecordPurchaseAsGranted(purchase);
        if (TrySave())
        {
            store.MarkPurchaseAsConsumed(purchase);
            Log.Info("IAP handled, purchases marked as consumed.");
        }
        else
        {
            // After a failed save the store must not be told that the purchase is finished. The
            // goods are granted in memory all the same, so the collected callback below still
            // runs.
            store.LeavePurchaseUnconfirmed(purchase);
        }

        TakeCallbacks().Collected?.Invoke(purchase);
    }

    /// <summary>
    /// The result comes from the failure event, listened to just for the length of the call: a
    /// failure counts if it is raised before Save returns.
    /// </summary>
    private bool TrySave()
    {
        var saved = true;
        _storageController.SaveFailedEvent += OnSaveFailed;
        _storageController.Save();
        _storageController.SaveFailedEvent -= OnSaveFailed;
        return saved;

        void OnSaveFailed() => saved = false;
    }

    private void OnPurchaseSucceeded(Purchase<VorrStoreProduct> purchase)
    {
        CloseWaitingPopup();
        if (purchase.ShouldBeConsumed)
        {
            Present(purchase, isRunning: true);
        }
        else
        {
            TakeCallbacks().Collected?.Invoke(purchase);
        }

        _criticalProcesses.UnregisterCriticalProcess(this);
    }

    private void OnPurchaseFailed(VorrStoreProduct? product, IAPStorePurchaseFailedError error)
    {
        CloseWaitingPopup();
        ShowFailure(error, onAcknowledged: null);
        TakeCallbacks().Failed?.Invoke();
        _criticalProcesses.UnregisterCriticalProcess(this);
    }

    // The callbacks stay, for when the purchase is approved.
    private void OnPurchaseDeferred(VorrStoreProduct? product)
    {
        // Also clears the lock, so the player can go on buying while this purchase awaits
        // approval.
        CloseWaitingPopup();
        _criticalProcesses.UnregisterCriticalProcess(this);
    }

    private void CloseWaitingPopup()
    {
        if (_purchasePopupRequest is { } request)
        {
            // Cleared before the removal, so code that runs because of it already sees no purchase
            // waiting.
            _purchasePopupRequest = null;
            _popupManager.RemovePopupRequest(request);
        }
    }

    private void ShowFailure(IAPStorePurchaseFailedError error, Action? onAcknowledged) =>
        _popupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.PurchaseFailed)
            .SetDismissable(false)
            .SetTexts(Localization.Key("purchase.failed_title"), Localization.Format(Localization.Key("purchase.failed_desc"), GetReason(error)))
            .SetGreenOkButton(onAcknowledged));

    /// <summary>
    /// The store's loading error matters just for StoreLoadingError: StoreInitializing gives the
    /// connection text, and PurchasingUnavailable the same text as the purchase error of that name.
    /// Pairs without an arm, such as Unknown, leave the reason empty.
    /// </summary>
    private ILocalizedString GetReason(IAPStorePurchaseFailedError error) => (error, _store?.LoadingError) switch
    {
        (IAPStorePurchaseFailedError.StoreLoadingError, IAPStoreError.StoreInitializing) => Localization.Key("purchase.failed_internet_connection"),
        (IAPStorePurchaseFailedError.StoreLoadingError, IAPStoreError.PurchasingUnavailable) or (IAPStorePurchaseFailedError.PurchasingUnavailable, _) =>
            Localization.Key("purchase.failed_purchasing_unavailable"),
        (IAPStorePurchaseFailedError.ExistingPurchasePending, _) => Localization.Key("purchase.failed_pending_purchase"),
        (IAPStorePurchaseFailedError.ProductUnavailable, _) => Localization.Key("purchase.failed_product_unavailable"),
        (IAPStorePurchaseFailedError.UserCancelled, _) => Localization.Key("purchase.failed_user_cancelled"),
        (IAPStorePurchaseFailedError.PaymentDeclined, _) => Localization.Key("purchase.failed_payment_declined"),
        _ => Localization.EmptyLocalizedString,
    };

    /// <summary>
    /// Empties the field before the caller invokes anything, so a pair is used once at most, and a
    /// callback that starts a new purchase does not have its fresh callbacks wiped.
    /// </summary>
    private ButtonCallbacks TakeCallbacks()
    {
        var callbacks = _callbacks;
        _callbacks = default;
        return callbacks;
    }

    private readonly record struct ButtonCallbacks(Action<Purchase<VorrStoreProduct>>? Collected, Action? Failed);
}
