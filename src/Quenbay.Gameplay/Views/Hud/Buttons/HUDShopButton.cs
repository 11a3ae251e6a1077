/*
 * Builds the large orange shop button and, on a tap, requests the shop popup with a starting tab.
 * Initialize supplies the managers and looks up the shop popup, whose last opened tab is read at
 * the moment of the tap. Before Initialize and after OnDestroy the popup manager is null, so a tap
 * does nothing.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Flights;

namespace Quenbay.Gameplay.Views.Hud.Buttons;

/// <summary>Opens the shop on the tab that the player used last.</summary>
public sealed class HUDShopButton : Component, ITemplated
{
    private RectTransform _maskTransform = null!;
    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private PopupManager? _popupManager;
    private TutorialManager? _tutorialManager;
    private ShopPopup? _shopPopup;

    public RectTransform MaskTransform => _maskTransform;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public Widget Build() => CurrencyAnimationTarget.On(HudButtons.Square("shop", "shop", OnShopClicked, Tone.Orange, HudButtons.MainSize), out _currencyAnimationTarget)
        .Named("Shop")
        .Ref(out _maskTransform);

    public void Initialize(PopupManager popupManager, TutorialManager tutorialManager, PopupManagerView popupManagerView)
    {
        _popupManager = popupManager;
        _tutorialManager = tutorialManager;

        // The popup itself is kept, not its tab, so that a tap sees the tab as it is then.
        _shopPopup = popupManagerView.GetPopup<ShopPopup>();
    }

    /// <summary>
    /// While the PurchaseBuildingPack tutorial is active the shop opens on CardPacks, whatever tab
    /// was used last. With no active tutorial the comparison is false and the last tab is used.
    /// </summary>
    public void OnShopClicked() => _popupManager?.RequestSinglePopup(new ShopPopupRequest(
        _tutorialManager?.ActiveTutorial?.TutorialType == TutorialType.PurchaseBuildingPack ? ShopMenuTabs.CardPacks : LastOpenedTab));

    protected override void OnDestroy() => (_popupManager, _tutorialManager) = (null, null);

    /// <summary>
    /// Falls back to Gold when there is no popup to ask.
    /// </summary>
    private ShopMenuTabs LastOpenedTab => _shopPopup?.LastOpenedTab ?? ShopMenuTabs.Gold;
}
