using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Buttons;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.PurchaseBuildingPackTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>From the HUD's shop button to the card-pack tab, and on to the free pack.</summary>
public sealed class PurchaseBuildingPackTutorialView : TutorialView<PurchaseBuildingPackTutorial>
{
    public const ShopMenuTabs TabToOpen = ShopMenuTabs.CardPacks;

    private RectTransform? _shopButton;
    private ShopPopup? _shopPopup;
    private CardPackInfoPopup? _cardPackInfoPopup;
    private RectTransform? _tab;
    private ShopPopupCardPacksContent? _cardPacksContent;

    public override TutorialType TutorialType => TutorialType.PurchaseBuildingPack;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        State.OpenShop => !IsShowingPopup,
        State.OpenTab or State.PurchasePackShop => TopPopup is ShopPopup,
        State.PurchasePackInfo => TopPopup is CardPackInfoPopup,
        _ => false,
    };

    public override void Initialize(PurchaseBuildingPackTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _shopButton = dependencies.HUDView.ShopButton;
        _shopPopup = dependencies.PopupManagerView.GetPopup<ShopPopup>();
        _cardPackInfoPopup = dependencies.PopupManagerView.GetPopup<CardPackInfoPopup>();
        _tab = _shopPopup?.GetTutorialTabTarget(TabToOpen);
        _cardPacksContent = _shopPopup?.GetShopContent<ShopPopupCardPacksContent>(TabToOpen);
        base.Initialize(tutorial, dependencies);
        _cardPacksContent?.ToggleScrolling(false);
        _shopPopup?.TabChangedEvent += OnTabChanged;
    }

    public override void Deinitialize()
    {
        _shopPopup?.TabChangedEvent -= OnTabChanged;
        _shopPopup = null;
        _cardPacksContent?.ToggleScrolling(true);
        _cardPacksContent = null;
        base.Deinitialize();
    }

    protected override void Show()
    {
        switch (Tutorial!.State)
        {
            case State.OpenShop when _shopButton is not null:
                ShowDialog("tutorial_pack_open_shop", AdvisorPositionType.Right);
                Pointer?.ShowPointer(this, _shopButton);
                Mask?.ShowMask(this, _shopButton);
                break;
            case State.OpenTab when _tab is not null:
                Pointer?.ShowPointer(this, _tab);
                Mask?.ShowMask(this, _tab);
                break;
            case State.PurchasePackShop when _cardPacksContent?.FirstItem is { } first:
                ShowDialog("tutorial_pack_free_open_it", AdvisorPositionType.Right);
                _cardPacksContent.ScrollToFirstElement();
                Pointer?.ShowPointer(this, first.FullItemMask);
                Mask?.ShowMask(this, first.FullItemMask);
                break;
            case State.PurchasePackInfo when _cardPackInfoPopup is not null:
                ShowDialog("tap_here_to_open_it", AdvisorPositionType.Right);
                Pointer?.ShowPointer(this, _cardPackInfoPopup.TutorialMask, verticalOffset: 100);
                Mask?.ShowMask(this, _cardPackInfoPopup.TutorialMask);
                break;
        }
    }

    protected override void OnPopupShown(Popup popup)
    {
        base.OnPopupShown(popup);
        if (popup is ShopPopup shop)
        {
            Tutorial?.ShopPopupOpened(shop.LastOpenedTab == TabToOpen);
        }
    }

    protected override void OnPopupHidden(Popup popup)
    {
        base.OnPopupHidden(popup);
        if (popup is CardPackInfoPopup && _shopPopup is not null)
        {
            Tutorial?.ShopPopupOpened(_shopPopup.LastOpenedTab == TabToOpen);
        }
    }

    private void OnTabChanged(ShopMenuTabs tab) => Tutorial?.ShopPopupOpened(tab == TabToOpen);
}
