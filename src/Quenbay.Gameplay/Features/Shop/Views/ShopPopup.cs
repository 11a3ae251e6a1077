/*
 * Runs the shop screen by keeping one content visible to match the tab controller's selection.
 * Open, the plus buttons and the player's tab changes lead to Show, mostly by way of the
 * controller's TabChangedEvent and OnTabChanged. Show switches the content, the currency bars and
 * the flight targets together, then records the tab and raises this popup's own TabChangedEvent.
 * Initialize must come before Open, since it fills the content list and subscribes to the
 * controller. Closed undoes what Open switched on.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Views.Contents;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>The store screen: a row of tabs over one content a tab, under the bars of the currencies that it sells.</summary>
public sealed partial class ShopPopup : Popup
{
    private const string ScreenNameFormat = ScreenView.ShopFormat;
    private const string TabNameFormat = "Shop_{0}";

    /// <summary>
    /// Filled by Initialize from the contents that Build creates; until then GetShopContent finds
    /// nothing.
    /// </summary>
    private readonly List<ShopPopupContentBase> _allShopContents = [];
    private GameStats _gameStats = null!;
    private DailyDealsManager _dailyDealsManager = null!;
    /// <summary>
    /// Outlives Closed, so the next opening can return to this tab; null until a tab has been
    /// shown.
    /// </summary>
    private ShopMenuTabs? _lastOpenedTab;
    /// <summary>
    /// Null while the popup is closed, and also when no content belongs to the selected tab.
    /// </summary>
    private ShopPopupContentBase? _activeContent;

    public delegate void TabChangedHandler(ShopMenuTabs tab);

    public event TabChangedHandler? TabChangedEvent;

    /// <summary>
    /// With the gold content active, the text put into the outer format is "Shop_Gold"; with no
    /// active content it is empty.
    /// </summary>
    public override string AnalyticsScreenName =>
        string.Format(ScreenNameFormat, _activeContent is { } content ? string.Format(TabNameFormat, content.ShopMenuTab) : "");

    /// <summary>The tab that the shop button opens: the last one shown, or the daily deals once they are unlocked.</summary>
    public ShopMenuTabs LastOpenedTab => _lastOpenedTab ?? (_dailyDealsManager.IsUnlocked ? ShopMenuTabs.DailyDeals : ShopMenuTabs.Gold);

    /// <summary>
    /// Meant to run once per popup: a second run would add the contents to the list again and
    /// subscribe OnTabChanged twice.
    /// </summary>
    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        _gameStats = game.GameStats;
        _dailyDealsManager = game.DailyDealsManager;
        _currencyBarsView.Initialize(game.GameState, game.CraneManager);
        _currencyAnimationTargetFinder.Initialize();
        foreach (var content in _content)
        {
            content.Initialize(model, viewModel);
        }

        _allShopContents.AddRange(_content);
        _tabController.Initialize(new ShopPopupTabDependencies(
            game.EventQuerier, game.TreasureChestManager, game.DailyDealsManager, game.GameState, game.ChapterManager));
        _tabController.TabChangedEvent += OnTabChanged;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Paired with the pop in Closed under the same source.
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.ShopPopup);
        _currencyBarsView.Show();
        _currencyAnimationTargetFinder.Activate();
        var tab = ((ShopPopupRequest)request).Tab;

        // The controller reports only changes, so a tab that is already selected is shown here.
        if (_tabController.SelectedTabId == tab)
        {
            Show(tab);
        }
        else
        {
            _tabController.SelectTab(tab);
        }
    }

    public void OnGoldPlusClicked() => _tabController.SelectTab(ShopMenuTabs.Gold);

    public void OnCashPlusClicked() => _tabController.SelectTab(ShopMenuTabs.Cash);

    /// <summary>The button of a tab, for a tutorial's mask.</summary>
    public RectTransform GetTutorialTabTarget(ShopMenuTabs tab) => _tabController.GetTab(tab)!.TutorialMaskTarget;

    /// <summary>
    /// Returns null and logs an error when no content has this tab. T must fit the content found,
    /// as the cast throws otherwise.
    /// </summary>
    public T? GetShopContent<T>(ShopMenuTabs tab)
        where T : ShopPopupContentBase
    {
        if (_allShopContents.Find(content => content.ShopMenuTab == tab) is { } found)
        {
            return (T)found;
        }

        Log.Error($"Invalid {nameof(ShopMenuTabs)}: {(int)tab}");
        return null;
    }

    protected override void Closed()
    {
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.ShopPopup);
        _currencyBarsView.Hide();
        _currencyAnimationTargetFinder.Deactivate();
        if (_activeContent is { } content)
        {
            content.SetVisible(false);
            // Cleared so that the screen name no longer names a tab that is out of sight.
            _activeContent = null;
        }

        base.Closed();
    }

    protected override void OnDestroy()
    {
        _tabController.TabChangedEvent -= OnTabChanged;
        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.ShopPopup);
        base.OnDestroy();
    }

    private void OnTabChanged(ShopMenuTabs tab)
    {
        // Show goes first because the screen view takes its name from _activeContent. A tab
        // without content therefore pushes no screen view.
        Show(tab);
        if (_activeContent is not null)
        {
            PushScreenView();
        }
    }

    private void Show(ShopMenuTabs tab)
    {
        SwitchContent(tab);
        // Counts each showing of a tab that sells currency, including an opening on a tab that was
        // already selected.
        if (tab is ShopMenuTabs.Gold or ShopMenuTabs.Cash)
        {
            _gameStats.IAPTabOpened();
        }

        _lastOpenedTab = tab;
        // Raised last, so that listeners find the new content visible and LastOpenedTab up to
        // date.
        TabChangedEvent?.Invoke(tab);
    }

    // Every content is hidden first, so the one shown always passes from hidden to shown and starts at its beginning.
    private void SwitchContent(ShopMenuTabs tab)
    {
        _activeContent = null;
        foreach (var content in _allShopContents)
        {
            content.SetVisible(false);
            if (content.ShopMenuTab == tab)
            {
                _activeContent = content;
            }
        }

        // Without a matching content the bars and the flight targets stay as the previous tab left
        // them.
        if (_activeContent is { } active)
        {
            active.SetVisible(true);
            _currencyBarsView.ShowBar(active.CurrencyBarType);
            // Follows the same bar type as ShowBar, so that keys and ores fly to this popup only
            // when their bars are on show.
            _currencyAnimationTargetFinder.ToggleForgeMaterialTargets(active.CurrencyBarType != ShopCurrencyBarType.Normal);
        }
    }
}
