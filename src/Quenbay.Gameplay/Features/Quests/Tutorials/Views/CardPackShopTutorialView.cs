using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// A view whose tutorial leads through the HUD's shop button to the shop's card-pack tab. It tells its tutorial which tab the shop
/// shows: when the shop is shown, when the player changes tabs, and when a card pack's info popup closes over the shop.
/// </summary>
public abstract class CardPackShopTutorialView<T> : TutorialView<T>
    where T : Tutorial
{
    public const ShopMenuTabs TabToOpen = ShopMenuTabs.CardPacks;

    private RectTransform? _shopButton;
    private ShopPopup? _shopPopup;
    private RectTransform? _tab;

    protected ShopPopup? ShopPopup => _shopPopup;

    /// <summary>The shop's card-pack page, whose title and pack names the advisor's words leave in view.</summary>
    protected ShopPopupCardPacksContent? CardPacksPage => _shopPopup?.GetShopContent<ShopPopupCardPacksContent>(TabToOpen);

    public override void Initialize(T tutorial, TutorialViewDependencies dependencies)
    {
        _shopButton = dependencies.HUDView.ShopButton;
        _shopPopup = dependencies.PopupManagerView.GetPopup<ShopPopup>();
        _tab = _shopPopup?.GetTutorialTabTarget(TabToOpen);
        base.Initialize(tutorial, dependencies);
        _shopPopup?.TabChangedEvent += OnTabChanged;
        tutorial.StateChangedEvent += OnTutorialStateChanged;
    }

    public override void Deinitialize()
    {
        Tutorial?.StateChangedEvent -= OnTutorialStateChanged;
        _shopPopup?.TabChangedEvent -= OnTabChanged;
        _shopPopup = null;
        base.Deinitialize();
    }

    /// <summary>Tells the tutorial that the shop shows a tab, the card-pack tab being the right one.</summary>
    protected abstract void ShopPopupOpened(bool correctTab);

    /// <summary>Whether the tutorial's step is the one that asks the player to open the shop.</summary>
    protected abstract bool AsksForShop { get; }

    /// <summary>The advisor's words, with the hand and the mask on the HUD's shop button.</summary>
    protected void PointAtShopButton(string dialogKey)
    {
        if (_shopButton is null)
        {
            return;
        }

        // The shop button keeps to the left half in either reading direction, so the advisor keeps to the right. The words ask
        // the player to tap there, so the balloon stands just by the button, however wide the window.
        ShowDialog(dialogKey, AdvisorPositionType.Right, clearOf: _shopButton, nextToSubject: true);
        Pointer?.ShowPointer(this, _shopButton);
        Mask?.ShowMask(this, _shopButton);
    }

    /// <summary>The hand and the mask on the shop's card-pack tab.</summary>
    protected void PointAtTab()
    {
        if (_tab is not null)
        {
            // From below, where the shop's page lies: above the tabs its header counts the builders and the wallets.
            Pointer?.ShowPointer(this, _tab, TutorialPointer.FromBelow);
            Mask?.ShowMask(this, _tab);
        }
    }

    protected override void OnPopupShown(Popup popup)
    {
        base.OnPopupShown(popup);
        if (popup is ShopPopup shop)
        {
            ShopPopupOpened(shop.LastOpenedTab == TabToOpen);
        }
    }

    protected override void OnPopupHidden(Popup popup)
    {
        base.OnPopupHidden(popup);
        if (popup is CardPackInfoPopup && TopPopup is ShopPopup shop)
        {
            ShopPopupOpened(shop.LastOpenedTab == TabToOpen);
        }
    }

    private void OnTabChanged(ShopMenuTabs tab) => ShopPopupOpened(tab == TabToOpen);

    // A tutorial that begins while the shop is already open, or that was led back to the shop button with the shop still on top,
    // would wait for the shop to be shown, which it already is: what the shop shows is told at once instead.
    private void OnTutorialStateChanged()
    {
        if (AsksForShop && TopPopup is ShopPopup shop && PopupManagerView?.PopupManager.TopPopupRequest is ShopPopupRequest)
        {
            ShopPopupOpened(shop.LastOpenedTab == TabToOpen);
        }
    }
}
