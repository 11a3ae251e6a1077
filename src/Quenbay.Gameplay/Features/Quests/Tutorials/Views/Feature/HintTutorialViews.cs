using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.World.Input;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Shows where card packs are bought: the HUD's shop button, the card-pack tab, and a word on the packs.</summary>
public sealed class CardPackReminderTutorialView : CardPackShopTutorialView<CardPackReminderTutorial>
{
    public override TutorialType TutorialType => TutorialType.CardPacksReminder;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        CardPackReminderTutorialState.None => false,
        CardPackReminderTutorialState.OpenShop => !IsShowingPopup,
        _ => TopPopup is ShopPopup,
    };

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case CardPackReminderTutorialState.OpenShop:
                PointAtShopButton("tutorial_cardpack_reminder_start");
                break;
            case CardPackReminderTutorialState.OpenTab:
                PointAtTab();
                break;
            case CardPackReminderTutorialState.ExplainPacks:
                ShowDialog(
                    "tutorial_cardpack_reminder_buy", AdvisorSides.Right, useOverlay: true, continueCallback: tutorial.TextShown,
                    alsoClearOf: CardPacksPage?.TitleAndPackNames);
                break;
        }
    }

    protected override void ShopPopupOpened(bool correctTab) => Tutorial?.ShopPopupOpened(correctTab);

    protected override bool AsksForShop => Tutorial?.State == CardPackReminderTutorialState.OpenShop;
}

/// <summary>Shows the second island on the world map, leads into it, and back out.</summary>
public sealed class NewIslandTutorialView : TutorialView<NewIslandTutorial>
{
    // The balloon stands in the upper half, clear of the islands at the foot of the world map and of the HUD's bottom row.
    private const int DialogOffset = 350;

    // The world map is not mirrored in a right-to-left language, so she keeps to its right, where the new island and the hand are
    // and no locked island's level stands; on the left she would stand over the level of the island at the map's lower left.
    private const AdvisorPositionType Side = AdvisorPositionType.Right;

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
                // Making way for the hand on a 4:3 window, she would climb onto the level of the island above the new one.
                ShowDialog("tutorial_view_new_island", Side, dialogYOffset: DialogOffset, compactAdvisor: true, keptInView: LevelsOnTheMap);
                FocusOnIsland(IslandId.Vorr2_A, showMask: true, showPointer: true);
                break;
            case NewIslandTutorialState.CardPackText:
                // On the island the balloon leaves the city's totals at the top readable.
                ShowDialog(
                    "tutorial_new_island_card_packs", Side, useOverlay: true, continueCallback: tutorial.TextShown, dialogYOffset: DialogOffset,
                    compactAdvisor: true, alsoClearOf: CityTotals);
                break;
            case NewIslandTutorialState.ShowWorldMap:
                Text("tutorial_new_island_zoom_out");
                camera?.ZoomOutToWorldMap();
                break;
        }
    }

    // On the world map the balloon leaves the new island and the city's totals at the top in view, whatever the window's shape.
    private void Text(string key) => ShowDialog(
        key, Side, useOverlay: true, continueCallback: Tutorial!.TextShown, dialogYOffset: DialogOffset, compactAdvisor: true,
        alsoClearOf: CityTotals, clearOfOnScreen: OnScreen(IslandId.Vorr2_A), keptInView: LevelsOnTheMap);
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
