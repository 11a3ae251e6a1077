using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Widgets;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>Offers the starter pack while its event runs: its currencies, the time left and the price against the full one.</summary>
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
        _eventHeader.Show(starterPack);
        _offer!.Enable();
        foreach (var currency in starterPack.StarterPackContentProperties.Currencies)
        {
            _itemTemplate.Instantiate(_itemContainer).Initialize(currency);
        }
    }

    protected override void Closed()
    {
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
        _offer?.Release();
        _offer = null;

        base.OnDestroy();
    }

    private void OnIAPButtonClicked(VorrStoreProduct? product) => _purchaseHandler.InitiatePurchase(product, _ => OnCloseClicked());
}
