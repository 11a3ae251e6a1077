using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Shop.Views.SpecialDeals;

/// <summary>Offers the running special deal: what it gives, the time left, and its price against the full one.</summary>
public sealed partial class SpecialDealPopup : Popup
{
    private VorrText _titleText = null!;
    private DelayedActionView _timer = null!;
    private RectTransform _specialDealPopupItemViewParent = null!;
    private SpecialDealItemObjectPool _specialDealItemObjectPool = null!;
    private ScrollView _scrollRect = null!;
    private IAPButton? _iapButton;
    private SceneObject _discountPercentContainer = null!;
    private VorrText _discountPercentLabel = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private IAPWatcher? _iapWatcher;
    private SpecialDeal? _specialDeal;

    public override string AnalyticsScreenName => "special_deal";

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _purchaseHandler = viewModel.PurchaseHandler;
        _iapWatcher = new IAPWatcher(
            model.Dozurod.GameServer.IAPStore,
            product => product.Is(StoreProductCategory.SpecialDeal, _specialDeal?.PriceIdentifier ?? ""),
            product => product.Is(StoreProductCategory.OriginalPrice, _specialDeal?.OriginalPriceIdentifier ?? ""));
        _iapButton!.Initialize(_iapWatcher, OnIAPButtonClicked);
        _iapWatcher.IAPsChangedEvent += OnIAPsChanged;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var deal = ((SpecialDealPopupRequest)request).SpecialDeal;
        _specialDeal = deal;
        deal.SpecialDealStateChangedEvent += OnSpecialDealStateChanged;
        _specialDealItemObjectPool.PushAll();
        _scrollRect.HorizontalNormalizedPosition = 0;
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
        _iapWatcher!.Enable();
    }

    protected override void Closed()
    {
        _timer.Hide();
        _iapWatcher?.Disable();
        ForgetDeal();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _iapButton?.Deinitialize();
        _iapButton = null;
        if (_iapWatcher is { } watcher)
        {
            watcher.IAPsChangedEvent -= OnIAPsChanged;
            watcher.Disable();
            _iapWatcher = null;
        }

        ForgetDeal();
        base.OnDestroy();
    }

    private void ForgetDeal()
    {
        _specialDeal?.SpecialDealStateChangedEvent -= OnSpecialDealStateChanged;
        _specialDeal = null;
    }

    private void OnIAPsChanged(VorrStoreProduct? offer, VorrStoreProduct? oldPrice)
    {
        var ratio = offer.GetPriceRatio(oldPrice);
        _discountPercentContainer.SetActive(ratio != 0);
        _discountPercentLabel.LocalizedString = Localization.Percentage((float)(1 - ratio), 0);
    }

    private void OnIAPButtonClicked(VorrStoreProduct? product) => _purchaseHandler.InitiatePurchase(product, _ => OnCloseClicked());

    private void OnSpecialDealStateChanged()
    {
        if (_specialDeal is { Active: false })
        {
            OnCloseClicked();
        }
    }
}
