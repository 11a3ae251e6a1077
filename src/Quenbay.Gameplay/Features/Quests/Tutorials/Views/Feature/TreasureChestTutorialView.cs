using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Views;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using State = Quenbay.Gameplay.Features.Quests.Tutorials.Feature.TreasureChestTutorialState;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views.Feature;

/// <summary>Leads from the HUD's shop button to the shop's chest tab and the chest that can be opened.</summary>
public abstract class TreasureChestTutorialView : TutorialView<TreasureChestTutorial>
{
    // The balloon stands below the shop's tabs, over the tops of the chests' pictures, clear of the buttons below them, one of which
    // the hand points at.
    private const int OverTheChestPictures = 100;

    private ShopPopup? _shopPopup;
    private RectTransform? _shopButton;
    private ShopPopupTreasureChestContent? _shopPopupTreasureChestContent;
    private readonly List<RectTransform> _tabsAndChestNames = [];

    // The size of the row's window when the chest was last brought into it, while the step that points at the chest shows.
    private Vector2? _chestBroughtIntoViewAt;

    public override bool CanShow => base.CanShow && CanShowOnIsland && Tutorial!.State switch
    {
        State.None => false,
        State.Intro => !IsShowingPopup || TopPopup is ShopPopup,
        _ => TopPopup is ShopPopup,
    };

    protected abstract ILocalizedString OpenShopPopupDialogKey { get; }

    protected abstract ILocalizedString OpenChestTabDialogKey { get; }

    protected abstract ILocalizedString OpenChestDialogKey { get; }

    protected abstract AdvisorPositionType OpenChestDialogAdvisorPosition { get; }

    public override void Initialize(TreasureChestTutorial tutorial, TutorialViewDependencies dependencies)
    {
        _shopPopup = dependencies.PopupManagerView.GetPopup<ShopPopup>();
        if (_shopPopup is not null)
        {
            _shopPopup.OpenCloseTweenerStoppedPlayingEvent += OnShopTweenerStopped;
            _shopPopup.TabChangedEvent += OnShopTabChanged;
            _shopPopupTreasureChestContent = _shopPopup.GetShopContent<ShopPopupTreasureChestContent>(ShopMenuTabs.Chests);
        }

        _shopButton = dependencies.HUDView.ShopButton;
        base.Initialize(tutorial, dependencies);
    }

    public override void Deinitialize()
    {
        if (_shopPopup is not null)
        {
            _shopPopup.OpenCloseTweenerStoppedPlayingEvent -= OnShopTweenerStopped;
            _shopPopup.TabChangedEvent -= OnShopTabChanged;
            _shopPopup = null;
        }

        base.Deinitialize();
    }

    protected override void Show()
    {
        var tutorial = Tutorial!;
        switch (tutorial.State)
        {
            case State.Intro when TopPopup is ShopPopup && IsShopStillOpen:
                // Begun while the shop is open, as when a chest's experience brings a level whose keys begin it again, the tutorial
                // goes on from the tab on show: on the chest tab a tap on that tab changes nothing, so waiting for one would leave the
                // player without the step that shows the chest.
                ReportShopOpened();
                break;
            case State.Intro:
                // The shop button keeps to the left half in either reading direction, so the advisor keeps to the right.
                ShowDialog(OpenShopPopupDialogKey, AdvisorPositionType.Right);
                if (_shopButton is not null)
                {
                    Mask?.ShowMask(this, _shopButton);
                    Pointer?.ShowPointer(this, _shopButton);
                }

                break;
            case State.OpenChestTab when _shopPopup is not null:
                ShowDialog(OpenChestTabDialogKey, AdvisorSides.Right);
                var tab = _shopPopup.GetTutorialTabTarget(ShopMenuTabs.Chests);
                Mask?.ShowMask(this, tab);
                Pointer?.ShowPointer(this, tab);
                break;
            case State.OpenChest:
                // It keeps clear of the chest the hand points at, then of the shop's tabs and the other chests' names where it can.
                Dialog?.Show(
                    OpenChestDialogKey, AdvisorSides.Mirrored(OpenChestDialogAdvisorPosition), useOverlay: false, useContinueButton: true, CanQuit, tutorial.Finish,
                    dialogYOffset: OverTheChestPictures, continueButtonText: Localization.Key("skip"), alsoClearOf: TabsAndChestNames());
                // The hole shows the whole chest and lets taps through to it; the hand points at its open button.
                if (GetOpenableChestMaskArea(out var openButton) is { } chest)
                {
                    Mask?.ShowMask(this, chest, onMaskClicked: tutorial.Finish);
                    Pointer?.ShowPointer(this, openButton!, OpenButtonPointerTurn);
                }

                break;
        }
    }

    // The shop that the screen still shows may already be closed: a tutorial taken up with the game hears of the closing before the
    // screens do, and goes back to its first step while they still show the shop. Reporting that shop as open would send the
    // tutorial into a shop that is gone, where it shows nothing and waits.
    private bool IsShopStillOpen => PopupManagerView?.PopupManager.TopPopupRequest is ShopPopupRequest;

    // A paid chest's keys button lies at the foot of its card, under its price and beside its contents button: the hand points at
    // it from the side away from the contents button, clear of the price, rather than from above over the price, or from below,
    // off the window's edge.
    private float OpenButtonPointerTurn =>
        Tutorial?.TreasureChestType is null or TreasureChestType.Wooden ? 0
        : TextDirection.IsRightToLeft ? -TutorialPointer.FromTheSide : TutorialPointer.FromTheSide;

    /// <summary>The shop's tabs, then the names of its chests.</summary>
    private List<RectTransform> TabsAndChestNames()
    {
        _tabsAndChestNames.Clear();
        if (_shopPopup is not null)
        {
            foreach (var tab in Enum.GetValues<ShopMenuTabs>())
            {
                _tabsAndChestNames.Add(_shopPopup.GetTutorialTabTarget(tab));
            }
        }

        if (_shopPopupTreasureChestContent is not null)
        {
            _tabsAndChestNames.AddRange(_shopPopupTreasureChestContent.ChestNames);
        }

        return _tabsAndChestNames;
    }

    /// <summary>The shop's card of the tutorial's chest, and the button on it that opens the chest.</summary>
    private RectTransform? GetOpenableChestMaskArea(out RectTransform? openButton)
    {
        if (Tutorial?.TreasureChestType is { } type && _shopPopupTreasureChestContent?.GetChestItem(type) is { } item)
        {
            // On a narrow screen the row of chests runs past its edge, and the free chest comes last.
            _shopPopupTreasureChestContent.ScrollToChest(type);
            _chestBroughtIntoViewAt = _shopPopupTreasureChestContent.RowViewSize;
            openButton = item.OpenButtonArea;
            return item.MaskArea;
        }

        Log.Error("No openable chest could be found.");
        openButton = null;
        return null;
    }

    protected override void Hide()
    {
        _chestBroughtIntoViewAt = null;
        base.Hide();
    }

    // A window resized while the hand points at the chest narrows the row under it: the chest is brought back into it.
    protected override void OnLateUpdate()
    {
        if (_chestBroughtIntoViewAt is { } size && _shopPopupTreasureChestContent is { } content && content.RowViewSize != size
            && Tutorial?.TreasureChestType is { } type)
        {
            content.ScrollToChest(type);
            _chestBroughtIntoViewAt = content.RowViewSize;
        }
    }

    private void OnShopTweenerStopped(bool closing)
    {
        if (!closing)
        {
            ReportShopOpened();
        }
    }

    private void ReportShopOpened()
    {
        if (_shopPopup is not null && Tutorial is { } tutorial)
        {
            tutorial.ShopPopupOpened(_shopPopup.LastOpenedTab == ShopMenuTabs.Chests);
        }
    }

    private void OnShopTabChanged(ShopMenuTabs tab) => Tutorial?.ShopPopupOpened(tab == ShopMenuTabs.Chests);
}

/// <summary>The free wooden chest.</summary>
public sealed class WoodenTreasureChestTutorialView : TreasureChestTutorialView
{
    public override TutorialType TutorialType => TutorialType.FreeTreasureChest;

    protected override ILocalizedString OpenShopPopupDialogKey => Localization.Key("tutorial.treasure_chest_openable");

    protected override ILocalizedString OpenChestTabDialogKey => Localization.Key("tutorial.treasure_chest_openable");

    protected override ILocalizedString OpenChestDialogKey => Localization.Key("tutorial.treasure_chest_openable");

    protected override AdvisorPositionType OpenChestDialogAdvisorPosition => AdvisorPositionType.Left;
}

/// <summary>A paid chest that the player's keys can now open.</summary>
public sealed class PaidTreasureChestTutorialView : TreasureChestTutorialView
{
    public override TutorialType TutorialType => TutorialType.PaidTreasureChest;

    protected override ILocalizedString OpenShopPopupDialogKey => Keys("tutorial.paid_treasure_chest_openable_x");

    protected override ILocalizedString OpenChestTabDialogKey => Keys("tutorial.paid_treasure_chest_openable_x");

    protected override ILocalizedString OpenChestDialogKey => Keys("tutorial.paid_treasure_chest_click_x");

    protected override AdvisorPositionType OpenChestDialogAdvisorPosition =>
        Tutorial?.TreasureChestType == TreasureChestType.Silver ? AdvisorPositionType.Left : AdvisorPositionType.Right;

    private static ILocalizedString Keys(string key) => Localization.Format(Localization.Key(key), Localization.Key("keys"));
}
