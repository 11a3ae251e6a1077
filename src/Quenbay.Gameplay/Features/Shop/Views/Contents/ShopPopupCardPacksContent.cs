/*
 * Lists the card packs on offer for the current chapter in a sideways row, with one view per pack
 * made from a template. Initialize stores the managers, fills the list and subscribes to level-ups
 * and tutorial changes. Those events go through TryUpdateItems, which rebuilds a visible page at
 * once and otherwise leaves a flag for the next SetVisible(true). UpdateItems replaces the views
 * as a whole instead of comparing old packs with new ones, so references to earlier views do not
 * outlive it.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.CardPacks.Views.Shop;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>The building card packs of the chapter being played, for gold or cash.</summary>
public sealed class ShopPopupCardPacksContent() : ShopPopupContentEnumBase(ShopMenuTabs.CardPacks)
{
    private readonly Template<CardPackShopItemView> _cardPackTemplate = TemplateOf<CardPackShopItemView>();
    private readonly List<CardPackShopItemView> _cardPackItems = [];
    /// <summary>
    /// Refilled from scratch by UpdateItems; as a field it reuses its storage between rebuilds.
    /// </summary>
    private readonly List<ShopBuildingCardPackProperties> _offeredPacks = [];
    private ScrollView _scrollRect = null!;
    private ScrollRectScrollArrowsController _scrollArrows = null!;
    private BuildingCardPackManager _buildingCardPackManager = null!;
    private ChapterManager _chapterManager = null!;
    private GameState? _gameState;
    private PopupManager _popupManager = null!;
    private TutorialManager? _tutorialManager;
    private CardPackRenderer _cardPackRenderer = null!;
    /// <summary>
    /// Several updates on a hidden page only set this again, so they cost a single rebuild when the
    /// page is shown.
    /// </summary>
    private bool _shouldUpdateItems;

    public override Widget Build() =>
        Page("shop_card_packs", EdgeToEdgeScrollRow(_scrollRect = new ScrollView(), out _scrollArrows));

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        var game = model.Game!;
        // Follows the card-pack sales in the base class; true lets the title change its style
        // while a sale runs.
        Initialize(viewModel.PurchaseHandler, game.EventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.CardPacks), true);
        (_buildingCardPackManager, _gameState, _chapterManager) = (game.BuildingCardPackManager, game.GameState, game.ChapterManager);
        (_popupManager, _cardPackRenderer, _tutorialManager) = (game.PopupManager, viewModel.CardPackRenderer, game.TutorialManager);
        // Needs the managers assigned above, the tutorial manager included, since a running
        // purchase lesson affects the offer.
        UpdateItems();
        _gameState.LevelUpEvent += OnLevelUp;
        _tutorialManager.TutorialStartedEvent += OnTutorialStartedOrStopped;
        _tutorialManager.TutorialStoppedEvent += OnTutorialStartedOrStopped;

        // A lesson that the player quits only finishes: its free pack must leave the list then too, or it could be had twice.
        _tutorialManager.TutorialFinishedEvent += OnTutorialStartedOrStopped;
    }

    public override void SetVisible(bool visible)
    {
        var wasVisible = IsVisible;
        base.SetVisible(visible);
        // Rebuilds before the items are told their visibility below, so that the new views receive
        // it too.
        if (visible && _shouldUpdateItems)
        {
            UpdateItems();
        }

        _cardPackItems.ForEach(item => item.SetVisible(visible));
        // Only the step from hidden to shown scrolls back; a repeated SetVisible(true) keeps the
        // player's position in the row.
        if (visible && !wasVisible)
        {
            ScrollToFirstElement();
            _scrollArrows.ForceUpdate();
        }
    }

    /// <summary>Rebuilds the list now when it is on screen, else the next time it is shown.</summary>
    public void TryUpdateItems()
    {
        if (IsVisible)
        {
            UpdateItems();
        }
        else
        {
            _shouldUpdateItems = true;
        }
    }

    /// <summary>The first pack on offer, as shown; none while nothing is offered.</summary>
    public CardPackShopItemView? FirstItem => _cardPackItems is [var first, ..] ? first : null;

    /// <summary>The page's title and the names of the packs on offer, which words about the packs leave in view.</summary>
    public IReadOnlyList<RectTransform> TitleAndPackNames =>
        [TitleRectTransform, .. _cardPackItems.Where(item => item.Owner.ActiveSelf).Select(item => item.NameRectTransform)];

    public void ScrollToFirstElement() => _scrollRect.ScrollToStart();

    public void ToggleScrolling(bool active) => _scrollRect.Horizontal = active;

    protected override void OnDestroy()
    {
        // The field is null if Initialize has not run. It is cleared after unsubscribing, as is
        // the tutorial manager below, so a second call has nothing left to undo.
        _gameState?.LevelUpEvent -= OnLevelUp;
        _gameState = null;
        if (_tutorialManager is not null)
        {
            _tutorialManager.TutorialStartedEvent -= OnTutorialStartedOrStopped;
            _tutorialManager.TutorialStoppedEvent -= OnTutorialStartedOrStopped;
            _tutorialManager.TutorialFinishedEvent -= OnTutorialStartedOrStopped;
            _tutorialManager = null;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// The levels themselves are not used: the rebuild asks the manager afresh for the packs on
    /// offer.
    /// </summary>
    private void OnLevelUp(int oldLevel, int newLevel) => TryUpdateItems();

    // The card-pack purchase lesson offers its own pack while it runs.
    private void OnTutorialStartedOrStopped(Tutorial tutorial)
    {
        // UpdateItems looks for this tutorial type alone, so the others need no rebuild.
        if (tutorial.TutorialType == TutorialType.PurchaseBuildingPack)
        {
            TryUpdateItems();
        }
    }

    private void UpdateItems()
    {
        _offeredPacks.Clear();
        // Without a current chapter nothing is offered: the old views are still removed below and
        // the row ends up empty.
        if (_chapterManager.CurrentChapter is { } chapter)
        {
            // A lesson that is still the active tutorial but already completed does not count, so
            // its pack drops out of the offer.
            var purchaseLessonRuns = _tutorialManager?.ActiveTutorial is { TutorialType: TutorialType.PurchaseBuildingPack, IsCompleted: false };
            _offeredPacks.AddRange(
                _buildingCardPackManager.GetAvailableShopBuildingCardPacks(chapter.Chapter, shouldIncludeTutorialPacks: purchaseLessonRuns));
        }

        foreach (var item in _cardPackItems)
        {
            // Each view is deinitialised while its object still exists, and the list is cleared
            // afterwards so that it holds no destroyed views.
            item.Deinitialize();
            item.Owner.DestroyNow();
        }

        _cardPackItems.Clear();
        foreach (var pack in _offeredPacks)
        {
            var item = _cardPackTemplate.Instantiate(_scrollRect.Content);
            item.Initialize(pack, _buildingCardPackManager, _gameState!, _popupManager, _cardPackRenderer, isNew: false);
            _cardPackItems.Add(item);
        }

        _shouldUpdateItems = false;
    }
}
