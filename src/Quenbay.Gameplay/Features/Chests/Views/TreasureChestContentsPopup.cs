/*
 * Lists a chest's possible rewards as a scrolling row of cards, with its title, sale state and
 * purchase buttons. Build creates the widgets, Initialize takes the game services, and Open fills
 * everything from the request's chest, so they have to run in that order before the popup is
 * usable. While open, it listens to the game state's currency events and refreshes the buttons on
 * each. Close ends the listening, and Closed destroys the cards so that the next opening starts
 * with an empty row.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>What a paid chest can hold, most special first, with the odds shown to the player and the ways to buy it.</summary>
public sealed class TreasureChestContentsPopup : Popup
{
    /// <summary>
    /// The number of leading cards, after sorting, that go into the highlighted group.
    /// </summary>
    public const int HighlightedRewards = 2;

    private static readonly Template<TreasureChestContentsRewardItemView> RewardItemTemplate = TemplateOf<TreasureChestContentsRewardItemView>();

    /// <summary>
    /// Holds the cards of the current opening; Open adds them and Closed destroys them, so between
    /// openings the list is empty.
    /// </summary>
    private readonly List<TreasureChestContentsRewardItemView> _rewardItems = [];
    private TreasureChestContentsButtons _buttons = null!;
    private TreasureChestContentsSaleBadge _saleBadge = null!;
    private VorrText _chestTitleText = null!;
    private Image _chestIcon = null!;
    /// <summary>
    /// Root of the chest icon, the name and the sale row. The sale banner is nested inside it, so
    /// hiding this would hide the banner as well.
    /// </summary>
    private SceneObject _popupTitle = null!;
    private SceneObject _saleBannerRoot = null!;
    private VorrText _saleBannerLabel = null!;
    private DelayedActionView _saleTimer = null!;
    private ScrollView _scrollRect = null!;
    private ScrollRectScrollArrowsController _scrollArrows = null!;
    private Transform _rewardItemsParent = null!;
    private Transform _highlightRewardItemsParent = null!;
    private TreasureChestContentProperties _properties = null!;
    private TreasureChestManager _treasureChestManager = null!;
    private GameState _gameState = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private TreasureChest? _treasureChest;
    /// <summary>
    /// Taken once per opening and used for both the price shown and the purchase, so the two refer
    /// to the same product. It is null when the chest has no bundle or the bundle has no active
    /// product.
    /// </summary>
    private VorrStoreProduct? _currentProduct;

    public override string AnalyticsScreenName => ScreenView.TreasureChestContents;

    public IReadOnlyList<TreasureChestContentsRewardItemView> RewardItems => _rewardItems;

    /// <summary>Given priorities first, highest first; then the rarest odds first.</summary>
    public static int CompareOdds(TreasureChestItemProperties x, TreasureChestItemProperties y) =>
        x.Key == y.Key ? 0
        : (x.VisibleOddsPriority, y.VisibleOddsPriority) switch
        {
            ({ } a, { } b) => b.CompareTo(a),
            (not null, null) => -1,
            (null, not null) => 1,
            _ => x.VisibleOdds.CompareTo(y.VisibleOdds),
        };

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        (_properties, _treasureChestManager, _gameState) = (game.Properties.TreasureChestContentProperties, game.TreasureChestManager, game.GameState);
        _purchaseHandler = viewModel.PurchaseHandler;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // The cast requires a TreasureChestContentsPopupRequest; another request type throws here.
        var chest = _treasureChest = ((TreasureChestContentsPopupRequest)request).TreasureChest;
        var bundle = chest.ShopProductBundle;
        _currentProduct = bundle?.ActiveProduct;
        var saleEvent = bundle?.SaleEvent;
        var onSale = saleEvent is not null;
        _buttons.Initialize(chest, _currentProduct);
        // The sale banner goes under the chest's name rather than in its place, so that the player still sees which chest is on sale.
        _popupTitle.SetActive(true);
        // Both branches below set the timer and the badge explicitly, because the same widgets may
        // still show the sale of a chest opened earlier.
        _saleBannerRoot.SetActive(onSale);
        if (saleEvent is not null)
        {
            EventUtils.ApplyEventTitle(saleEvent, _saleBannerLabel);
            _saleTimer.Show(saleEvent.EventProcess);
            _saleBadge.Show();
        }
        else
        {
            _saleTimer.Hide();
            _saleBadge.Hide();
        }

        _chestTitleText.LocalizedString = chest.Name;
        _chestIcon.Sprite = UISpriteAssetCollection.GetChestInfoSprite(chest.Properties.TreasureChestType);
        var rewards = chest.GetAllRewards();
        // Priorities 5 and 3 with odds 0.4 and 0.1 lacking a priority sort as 5, 3, 0.1, 0.4: a
        // set priority beats a missing one, a higher priority beats a lower one, and smaller odds
        // come first among the rest.
        rewards.Sort(CompareOdds);
        for (var i = 0; i < rewards.Count; i++)
        {
            // With five rewards, indexes 0 and 1 go to the highlighted group and 2 to 4 to the
            // ordinary one, so the sort has to come before this loop.
            var row = RewardItemTemplate.Instantiate(i < HighlightedRewards ? _highlightRewardItemsParent : _rewardItemsParent);
            row.Initialize(chest, _properties, PopupManager, rewards[i]);
            _rewardItems.Add(row);
        }

        _chestTitleText.ApplyStyle(chest.Properties.TreasureChestType switch
        {
            TreasureChestType.Silver => TextStyleType.BlueDarkStSh,
            TreasureChestType.Gold => TextStyleType.OrangeDarkStSh,
            _ => TextStyleType.PurpleDarkStSh,
        });
        // Each subscription here is undone in Close; opening without that would make one currency
        // change refresh the buttons several times.
        _gameState.CurrenciesSpentEvent += OnCurrenciesSpent;
        _gameState.CurrenciesEarnedEvent += OnCurrenciesEarned;
        // The scroll position and the arrows depend on the row's contents, so both are set after
        // the cards are in place.
        _scrollRect.ScrollToStart();
        _scrollArrows.ForceUpdate();
    }

    /// <summary>
    /// The chest is null until the first Open. Whether the player can pay is shown by the button,
    /// which is interactable only while CanAfford holds.
    /// </summary>
    public void OnKeysButtonClicked()
    {
        if (_treasureChest is not null)
        {
            _treasureChestManager.BuyChestWithCurrency(_treasureChest);
        }
    }

    /// <summary>
    /// The product can be null, but the buttons view hides the purchase button in that case.
    /// </summary>
    public void OnIAPButtonPressed() => _purchaseHandler.InitiatePurchase(_currentProduct);

    public override void Close(bool instant)
    {
        _gameState.CurrenciesSpentEvent -= OnCurrenciesSpent;
        _gameState.CurrenciesEarnedEvent -= OnCurrenciesEarned;
        base.Close(instant);
    }

    /// <summary>
    /// The cards stay until the popup has closed, not merely begun to close, so they do not vanish
    /// from a window still on screen.
    /// </summary>
    protected override void Closed()
    {
        _rewardItems.ForEach(row => row.Owner.Destroy());
        _rewardItems.Clear();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Covers a popup destroyed without Close. Removing a handler that is no longer subscribed
        // does nothing, so running after Close is harmless.
        _gameState.CurrenciesSpentEvent -= OnCurrenciesSpent;
        _gameState.CurrenciesEarnedEvent -= OnCurrenciesEarned;
        base.OnDestroy();
    }

    /// <summary>
    /// The Ref calls and inline assignments fill the fields that Open uses, so a widget dropped
    /// from this tree leaves its field null.
    /// </summary>
    protected override Widget Build()
    {
        var sale = Row(Title().Points(60).Ref(out _saleBannerLabel), Timer().Ref(out _saleTimer)).Gap(Space.Medium).Ref(out _saleBannerRoot);
        var title = Row(Icon(200).Ref(out _chestIcon), Column(Title().Points(96).Ref(out _chestTitleText), sale).Gap(Space.Large).Align(TextAnchor.MiddleCenter))
            .Gap(Space.Medium).Ref(out _popupTitle);
        var items = Row(Row().Gap(Space.Medium).Ref(out _highlightRewardItemsParent), Row().Gap(Space.Medium).Ref(out _rewardItemsParent))
            .Gap(Space.Large).Pad(Space.Small);
        // The scroll view is assigned inside the call because ScrollArrows below needs the same
        // instance.
        var rows = CentredScrollRow(_scrollRect = new ScrollView(), items);

        // A chest with more rewards than the window shows gets arrows beside its row, so that the card cut off at the edge reads as
        // more to see rather than as a fault.
        _scrollArrows = ScrollArrows(rows, _scrollRect, items, out var left, out var right, "MoreRewards");
        return Dialog("chest_contents", Column(
                Stack(title, Embed(_saleBadge = new TreasureChestContentsSaleBadge()).On(TextAnchor.MiddleRight, 0, 0)).Size(1900, 220),
                Stack(RowAcrossScreen(left, rows.Fill().FillHeight(), right).Gap(Space.Small).Stretch()).Size(2260, 460),
                Embed(_buttons = new TreasureChestContentsButtons(OnIAPButtonPressed, OnKeysButtonClicked)))
            .Gap(Space.Large).Align(TextAnchor.MiddleCenter), width: 2400, ribbon: Tone.Orange);
    }

    private void OnCurrenciesSpent(Currencies spent) => RefreshButtons();

    // The chest just opened with keys may hold keys itself: collecting it can make the chest affordable again.
    private void OnCurrenciesEarned(Currencies earned, CurrenciesEarnedReason reason) => RefreshButtons();

    private void RefreshButtons()
    {
        // Initialize of the buttons reads CanAfford anew, so the chest and product kept from Open
        // are enough for a refresh.
        if (_treasureChest is not null)
        {
            _buttons.Initialize(_treasureChest, _currentProduct);
        }
    }
}
