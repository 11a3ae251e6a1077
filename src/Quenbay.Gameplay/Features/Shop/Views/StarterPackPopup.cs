using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>
/// Offers the starter pack while its event runs: its currencies, the time left and the price against the full one. An offer that
/// ends while it is shown, other than by the purchase made here, closes, so that it is not sold after it is over.
/// </summary>
public sealed partial class StarterPackPopup : Popup
{
    private EventHeader _eventHeader = null!;
    private Transform _itemContainer = null!;
    private SceneObject _discountPercentContainer = null!;
    private VorrText _discountPercentLabel = null!;
    private IAPButton _iapButton = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private IAPOffer? _offer;
    private StarterPackEvent? _starterPackEvent;
    private bool _isOpen;
    private bool _isBuying;

    public override string AnalyticsScreenName => "starter_pack";

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _purchaseHandler = viewModel.PurchaseHandler;
        _offer = new IAPOffer(
            model.Dozurod.GameServer.IAPStore, StoreProductCategory.StarterPack, () => _starterPackEvent?.StarterPackContentProperties.IAP,
            () => _starterPackEvent?.StarterPackContentProperties.OriginalPriceIAP, _iapButton, _discountPercentContainer, _discountPercentLabel,
            OnIAPButtonClicked);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var starterPack = ((StarterPackPopupRequest)request).StarterPackEvent;
        _starterPackEvent = starterPack;
        _isOpen = true;
        starterPack.StateChangedEvent += OnEventStateChanged;
        _eventHeader.Show(starterPack);
        _offer!.Enable();
        foreach (var currency in starterPack.StarterPackContentProperties.Currencies)
        {
            _itemTemplate.Instantiate(_itemContainer).Initialize(currency);
        }
    }

    protected override void Closed()
    {
        _isOpen = false;
        _isBuying = false;
        _starterPackEvent?.StateChangedEvent -= OnEventStateChanged;
        _offer?.Disable();
        _eventHeader.Hide();
        for (var i = _itemContainer.Children.Count - 1; i >= 0; i--)
        {
            _itemContainer.Children[i].Owner.Destroy();
        }

        base.Closed();
    }

    protected override void OnDestroy()
    {
        _starterPackEvent?.StateChangedEvent -= OnEventStateChanged;
        _offer?.Release();
        _offer = null;

        base.OnDestroy();
    }

    // The pack bought here ends its offer, and the popup stays until the reward has been collected.
    private void OnIAPButtonClicked(VorrStoreProduct? product)
    {
        _isBuying = true;
        _purchaseHandler.InitiatePurchase(product, _ => OnCloseClicked(), OnPurchaseFailed);
    }

    private void OnPurchaseFailed()
    {
        _isBuying = false;
        CloseIfOver();
    }

    private void OnEventStateChanged(EventBase liveEvent) => CloseIfOver();

    private void CloseIfOver()
    {
        if (_isOpen && !_isBuying && _starterPackEvent is { State: not EventState.Active })
        {
            OnCloseClicked();
        }
    }
}
