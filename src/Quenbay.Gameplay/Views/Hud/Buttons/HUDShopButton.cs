using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>Opens the shop on the tab that the player used last.</summary>
public sealed class HUDShopButton : Component, ITemplated
{
    private RectTransform _maskTransform = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private PopupManager? _popupManager;
    private ShopPopup? _shopPopup;

    public RectTransform MaskTransform => _maskTransform;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public Widget Build() => CurrencyAnimationTarget.On(HudButtons.Square("shop", "shop", OnShopClicked, Tone.Orange, HudButtons.MainSize), out _currencyAnimationTarget)
        .Named("Shop")
        .Ref(out _maskTransform);

    public void Initialize(PopupManager popupManager, PopupManagerView popupManagerView)
    {
        _popupManager = popupManager;

        _shopPopup = popupManagerView.GetPopup<ShopPopup>();

        // TODO(TutorialManager): keep the tutorial manager, whose building-pack purchase tutorial sends the shop to its card packs.
    }

    public void OnShopClicked() => _popupManager?.RequestSinglePopup(new ShopPopupRequest(LastOpenedTab));

    protected override void OnDestroy() => _popupManager = null;

    private ShopMenuTabs LastOpenedTab => _shopPopup?.LastOpenedTab ?? ShopMenuTabs.Gold;
}
