using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Buying;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Shows where card packs are bought: the HUD's shop button, the card-pack tab, and a word on the packs.</summary>
public sealed class CardPackReminderTutorialView : TutorialView<CardPackReminderTutorial>
{
    public const ShopMenuTabs TabToOpen = ShopMenuTabs.CardPacks;

    private RectTransform? _shopButton;
    private ShopPopup? _shopPopup;
    private RectTransform? _tab;

    public override TutorialType TutorialType => TutorialType.CardPacksReminder;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        CardPackReminderTutorialState.None => false,
        CardPackReminderTutorialState.OpenShop => !IsShowingPopup,
        _ => TopPopup is ShopPopup,
    };

    public override void Initialize(CardPackReminderTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _shopButton = dependencies.HUDView.ShopButton;
        _shopPopup = dependencies.PopupManagerView.GetPopup<ShopPopup>();
        _tab = _shopPopup?.GetTutorialTabTarget(TabToOpen);
        base.Initialize(tutorial, dependencies);
        if (_shopPopup is not null)
        {
            _shopPopup.TabChangedEvent += OnTabChanged;
        }
    }

    public override void Deinitialize()
    {
        if (_shopPopup is not null)
        {
            _shopPopup.TabChangedEvent -= OnTabChanged;
            _shopPopup = null;
        }

        base.Deinitialize();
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
        if (popup is CardPackInfoPopup && TopPopup is ShopPopup shop)
        {
            Tutorial?.ShopPopupOpened(shop.LastOpenedTab == TabToOpen);
        }
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case CardPackReminderTutorialState.OpenShop when _shopButton is not null:
                // The shop button keeps to the left half in either reading direction, so the advisor keeps to the right.
                ShowDialog("tutorial_cardpack_reminder_start", AdvisorPositionType.Right);
                Pointer?.ShowPointer(this, _shopButton);
                Mask?.ShowMask(this, _shopButton);
                break;
            case CardPackReminderTutorialState.OpenTab when _tab is not null:
                Pointer?.ShowPointer(this, _tab);
                Mask?.ShowMask(this, _tab);
                break;
            case CardPackReminderTutorialState.ExplainPacks:
                ShowDialog("tutorial_cardpack_reminder_buy", AdvisorSides.Right, useOverlay: true, continueCallback: tutorial.TextShown);
                break;
        }
    }

    private void OnTabChanged(ShopMenuTabs tab) => Tutorial?.ShopPopupOpened(tab == TabToOpen);
}

/// <summary>Shows the second island on the world map, leads into it, and back out.</summary>
public sealed class NewIslandTutorialView : TutorialView<NewIslandTutorial>
{
    // The balloon stands in the upper half, clear of the islands at the foot of the world map and of the HUD's bottom row.
    private const int DialogOffset = 350;

    public override TutorialType TutorialType => TutorialType.NewIsland;

    public override bool CanShow => base.CanShow && CanShowOnIsland && !IsShowingPopup;

    protected override void Show()
    {
        var tutorial = Tutorial!;
        var camera = SubscribedIslandGroup?.CameraOperatorView;
        InputHandler?.DisableInput(InputHandlerFlags.Island);
        switch (tutorial.State)
        {
            case NewIslandTutorialState.ShowIsland:
                Text("tutorial_island_2_unlocked");
                if (camera is { IsOnIsland: true })
                {
                    camera.ZoomOutToWorldMap();
                }

                break;
            case NewIslandTutorialState.OpenIsland:
                ShowDialog("tutorial_view_new_island", AdvisorSides.Right, dialogYOffset: DialogOffset);
                FocusOnIsland(IslandId.Vorr2_A, showMask: true, showPointer: true);
                break;
            case NewIslandTutorialState.CardPackText:
                Text("tutorial_new_island_card_packs");
                break;
            case NewIslandTutorialState.ShowWorldMap:
                Text("tutorial_new_island_zoom_out");
                camera?.ZoomOutToWorldMap();
                break;
        }
    }

    private void Text(string key) => ShowDialog(
        key, AdvisorSides.Right, useOverlay: true, continueCallback: Tutorial!.TextShown, dialogYOffset: DialogOffset);
}

/// <summary>One hint once the town has grown: tap things and see what they do.</summary>
public sealed class ClickAroundAndFindOutTutorialView : TutorialView<ClickAroundAndFindOutTutorial>
{
    public override TutorialType TutorialType => TutorialType.ClickAroundAndFindOut;

    public override bool CanShow => base.CanShow && CanShowOnIsland && !IsShowingPopup;

    protected override void Show() => ShowDialog(
        "tutorial_click_around_see_what_they_do", AdvisorSides.Right, useOverlay: true, continueCallback: Tutorial!.Finish);
}

/// <summary>The views of the tutorials that follow the first sequence, in the order of their tutorials.</summary>
public static class FeatureTutorialViews
{
    public static IEnumerable<BaseTutorialView> Create() =>
    [
        new CardPackReminderTutorialView(),
        new NewIslandTutorialView(),
        new MergeBuildingsTutorialView(),
        new FinishMergeTutorialView(),
        new MergeBuildingsOutroTutorialView(),
        new ExpansionTutorialView(),
        new FortuneSpinnerTutorialView(),
        new WoodenTreasureChestTutorialView(),
        new PaidTreasureChestTutorialView(),
        new ClickAroundAndFindOutTutorialView(),
    ];
}
