/*
 * Presents one special deal at a time and closes itself when the deal is bought or stops being
 * active. Initialize creates a single IAPOffer that serves all openings; Open stores the deal,
 * listens to its state, fills the item row from the pool and enables the offer. Closed and
 * OnDestroy both go through ForgetDeal, which drops the deal and its subscription.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;

/// <summary>Offers the running special deal: what it gives, the time left, and its price against the full one.</summary>
public sealed partial class SpecialDealPopup : Popup
{
    private VorrText _titleText = null!;
    private DelayedActionView _timer = null!;
    private RectTransform _specialDealPopupItemViewParent = null!;
    private SpecialDealItemObjectPool _specialDealItemObjectPool = null!;
    private ScrollView _scrollRect = null!;
    private IAPButton _iapButton = null!;
    private SceneObject _discountPercentContainer = null!;
    private VorrText _discountPercentLabel = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private IAPOffer? _offer;
    /// <summary>
    /// Set from Open until ForgetDeal; the offer reads its price identifiers through this field.
    /// </summary>
    private SpecialDeal? _specialDeal;

    public override string AnalyticsScreenName => "special_deal";

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _purchaseHandler = viewModel.PurchaseHandler;
        // The identifiers are passed as functions because no deal is known yet: they give null now
        // and those of the current deal after Open.
        _offer = new IAPOffer(
            model.Dozurod.GameServer.IAPStore, StoreProductCategory.SpecialDeal, () => _specialDeal?.PriceIdentifier,
            () => _specialDeal?.OriginalPriceIdentifier, _iapButton, _discountPercentContainer, _discountPercentLabel, OnIAPButtonClicked);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var deal = ((SpecialDealPopupRequest)request).SpecialDeal;
        _specialDeal = deal;
        deal.SpecialDealStateChangedEvent += OnSpecialDealStateChanged;
        // Returns the views of the previous opening to the pool first, or its items would still
        // stand in the row beside the new ones.
        _specialDealItemObjectPool.PushAll();
        _scrollRect.ScrollToStart();
        _titleText.LocalizedString = Localization.Key(deal.StringReference);
        if (!deal.Reward.IsEmpty)
        {
            foreach (var building in deal.Reward.Buildings)
            {
                _specialDealItemObjectPool.Pop(_specialDealPopupItemViewParent).Initialize(building);
            }

            foreach (var currency in deal.Reward.Currencies)
            {
                _specialDealItemObjectPool.Pop(_specialDealPopupItemViewParent).Initialize(currency);
            }
        }

        _timer.Show(deal.ExpireProcess);
        _offer!.Enable();
    }

    protected override void Closed()
    {
        _timer.Hide();
        // Disabled before ForgetDeal, while its identifiers still belong to this deal.
        _offer?.Disable();
        ForgetDeal();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _offer?.Release();
        _offer = null;

        ForgetDeal();
        base.OnDestroy();
    }

    /// <summary>
    /// Can run twice, as when a closed popup is destroyed: the second time the deal is null and
    /// nothing happens.
    /// </summary>
    private void ForgetDeal()
    {
        _specialDeal?.SpecialDealStateChangedEvent -= OnSpecialDealStateChanged;
        _specialDeal = null;
    }

    /// <summary>
    /// The callback ignores its argument and closes the popup.
    /// </summary>
    private void OnIAPButtonClicked(VorrStoreProduct? product) => _purchaseHandler.InitiatePurchase(product, _ => OnCloseClicked());

    private void OnSpecialDealStateChanged()
    {
        // Reacts only to a deal that has ended; a change that leaves it active keeps the popup
        // open.
        if (_specialDeal is { Active: false })
        {
            OnCloseClicked();
        }
    }
}
