/*
 * Helps a purchase that failed for lack of gold or cash. Open works out what the balance lacks and
 * Offer picks a pack for it; Buy starts the store purchase, and OnPurchaseCollected then spends
 * the waiting price. The waiting PurchaseCallback is handed over through TakeCallback, which
 * empties the field, so either the spending or Close gets it, not both. Close reports failure if
 * the callback is still there.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.TopUp;

/// <summary>Offers the smallest pack that covers what a waiting purchase lacks, and completes that purchase once the pack is bought.</summary>
public sealed partial class MoreCashGoldPopup : Popup
{
    private VorrText _titleText = null!;
    private VorrText _shortfallText = null!;
    private Image _shortfallIcon = null!;
    private SceneObject _bankButton = null!;
    private BuyMoreCurrencyButton _paymentButton = null!;
    private GameState _gameState = null!;
    private ShopManager _shopManager = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private PurchaseCallback? _purchaseCallback;
    /// <summary>
    /// Set by Offer, so that the shop opens on the tab of the missing currency.
    /// </summary>
    private ShopMenuTabs _shopTab;

    public override string AnalyticsScreenName => ScreenView.MoreCashGold;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _gameState = model.Game!.GameState;
        _shopManager = model.Game.ShopManager;
        _purchaseHandler = viewModel.PurchaseHandler;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var shortage = (MoreCashGoldPopupRequest)request;
        _bankButton.SetActive(shortage.ShowBankButton);
        _purchaseCallback = shortage.PurchaseCallback;

        var missing = _gameState.Balance.MissingCurrencies(shortage.PurchasePrice);
        // Gold comes first: when a price lacks both 5 gold and 300 cash, only the gold is offered
        // in this round.
        if (missing.ContainsPositive(CurrencyType.Gold))
        {
            Offer(missing.GetCurrency(GameState.GoldCurrency), Localization.Key("you_need_more_gold"), ShopMenuTabs.Gold);
        }
        else if (missing.ContainsPositive(CurrencyType.Cash))
        {
            Offer(missing.GetCurrency(GameState.CashCurrency), Localization.Key("you_need_more_cash"), ShopMenuTabs.Cash);
        }
        else
        {
            // The balance already covers the price, so there is nothing to offer.
            OnCloseClicked();
        }
    }

    public override void Close(bool instant)
    {
        // Taken before the base closes and called after it, so the callback meets a popup that has
        // already been closed and can't be called a second time by another Close.
        var waiting = TakeCallback();
        base.Close(instant);
        waiting?.Invoke(success: false, price: null, purchase: null);
    }

    public void OnBankClicked()
    {
        // Requested before this popup closes, while its own sequence is still the active one.
        PopupManager.RequestInActiveSequence(new ShopPopupRequest(_shopTab));
        OnCloseClicked();
    }

    private void Offer(Currency missing, ILocalizedString title, ShopMenuTabs shopTab)
    {
        _shopTab = shopTab;
        _titleText.LocalizedString = title;
        _shortfallIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(missing);
        _shortfallText.LocalizedString = Localization.Format(Localization.Key("you_are_x_short"), Localization.Integer(missing.Value));

        // OfType drops bundles without an active product. Among packs too small and large enough,
        // the least of the large enough is taken: with 700 missing and packs of 500, 1200 and
        // 3000, it is the 1200 one.
        var offer = _shopManager.GetShopBundles(missing.Name).Select(bundle => bundle.ActiveProduct).OfType<VorrStoreProduct>()
            .Where(product => product.Currencies.GetValue(missing) > missing.Value)
            .MinBy(product => product.Currencies.GetValue(missing));
        // With no fitting pack MinBy gives null, and only the pack is hidden; the shop button
        // keeps the setting from the request.
        _paymentButton.Owner.SetActive(offer is not null);
        if (offer is not null)
        {
            _paymentButton.Initialize(new BuyMoreCurrencyData(offer, offer.Currencies, Localization.Literal(offer.FormattedPrice), Buy));
        }
    }

    private void Buy(BuyMoreCurrencyData option)
    {
        // The request is captured now, because the popup may be serving another one by the time
        // the payment arrives.
        var request = GetRequest<MoreCashGoldPopupRequest>()!;
        _purchaseHandler.InitiatePurchase(option.StoreProduct, purchase => OnPurchaseCollected(request, purchase));
    }

    private void OnPurchaseCollected(MoreCashGoldPopupRequest request, Purchase<VorrStoreProduct> purchase)
    {
        // A deferred payment can arrive after the player has given up on what it was meant for.
        if (Request != request || IsClosing)
        {
            return;
        }

        // If the other currency is short too, spending opens this popup anew, so it is the old request that has to go.
        _gameState.SpendCurrencies(request.PurchasePrice, CurrenciesSpentReason.CashExchange, TakeCallback(), purchase);
        PopupManager.RemovePopupRequest(request);
    }

    private PurchaseCallback? TakeCallback()
    {
        var callback = _purchaseCallback;
        _purchaseCallback = null;
        return callback;
    }
}
