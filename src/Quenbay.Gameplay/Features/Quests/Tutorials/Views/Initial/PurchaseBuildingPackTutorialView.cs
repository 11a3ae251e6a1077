using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Initial.PurchaseBuildingPackTutorial.TutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Initial;

/// <summary>From the HUD's shop button to the card-pack tab, and on to the free pack.</summary>
public sealed class PurchaseBuildingPackTutorialView : CardPackShopTutorialView<PurchaseBuildingPackTutorial>
{
    private CardPackInfoPopup? _cardPackInfoPopup;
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
        _cardPackInfoPopup = dependencies.PopupManagerView.GetPopup<CardPackInfoPopup>();
        _cardPacksContent = dependencies.PopupManagerView.GetPopup<ShopPopup>()?.GetShopContent<ShopPopupCardPacksContent>(TabToOpen);
        base.Initialize(tutorial, dependencies);
        _cardPacksContent?.ToggleScrolling(false);
    }

    public override void Deinitialize()
    {
        _cardPacksContent?.ToggleScrolling(true);
        _cardPacksContent = null;
        base.Deinitialize();
    }

    protected override void Show()
    {
        switch (Tutorial!.State)
        {
            case State.OpenShop:
                PointAtShopButton("tutorial_pack_open_shop");
                break;
            case State.OpenTab:
                PointAtTab();
                break;
            case State.PurchasePackShop when _cardPacksContent?.FirstItem is { } first:
                ShowDialog(
                    "tutorial_pack_free_open_it", Feature.AdvisorSides.Right, clearOf: first.FullItemMask, alsoClearOf: _cardPacksContent.TitleAndPackNames);
                _cardPacksContent.ScrollToFirstElement();
                Pointer?.ShowPointer(this, first.FullItemMask);
                Mask?.ShowMask(this, first.FullItemMask);
                break;
            case State.PurchasePackInfo when _cardPackInfoPopup is not null:
                // As on the step before, her side follows the reading direction. The balloon leaves the pack's cards in view, and the
                // hand points up at the buy button from below, its fingertip on the button: from above it would cover the pack's count
                // and its chapter, which stand just over the button.
                ShowDialog("tap_here_to_open_it", Feature.AdvisorSides.Right, clearOf: _cardPackInfoPopup.Cards);
                Pointer?.ShowPointer(this, _cardPackInfoPopup.TutorialMask, TutorialPointer.FromBelow);
                Mask?.ShowMask(this, _cardPackInfoPopup.TutorialMask);
                break;
        }
    }

    protected override void ShopPopupOpened(bool correctTab) => Tutorial?.ShopPopupOpened(correctTab);

    protected override bool AsksForShop => Tutorial?.State == State.OpenShop;
}
