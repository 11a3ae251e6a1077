using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Views.Chests;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>The treasure chests: the paid ones for money or keys, and the wooden one for a video. The keys' bars show above it.</summary>
public sealed class ShopPopupTreasureChestContent() : ShopPopupContentEnumBase(ShopMenuTabs.Chests)
{
    private readonly Template<RegularTreasureChestShopItemView> _regularTreasureChestShopItemViewTemplate = TemplateOf<RegularTreasureChestShopItemView>();
    private readonly Template<WoodenTreasureChestShopItemView> _woodenTreasureChestShopItemViewTemplate = TemplateOf<WoodenTreasureChestShopItemView>();
    private readonly List<BaseTreasureChestShopItemView> _chestShopItems = [];
    private ScrollView _scrollRect = null!;
    private ScrollRectScrollArrowsController _scrollArrows = null!;
    private GameStats _gameStats = null!;
    private PopupManager _popupManager = null!;
    private VideoAds3Manager _videoAds3Manager = null!;
    private TreasureChestManager? _treasureChestManager;
    private IapFramesProperties _iapFramesProperties = null!;
    private GameState? _gameState;

    public override ShopCurrencyBarType CurrencyBarType => ShopCurrencyBarType.Keys;

    // On a narrow screen the wooden chest, last in the row, is cut off at the edge: arrows say that there is more, as on the other tabs.
    public override Widget Build() =>
        Page("shop_chests", EdgeToEdgeScrollRow(_scrollRect = new ScrollView(), out _scrollArrows));

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        var game = model.Game!;
        Initialize(viewModel.PurchaseHandler, game.EventQuerier.GetIAPSalesByProductCategory(StoreProductCategory.Chest), true);
        (_gameStats, _popupManager, _treasureChestManager, _videoAds3Manager, _iapFramesProperties) =
            (game.GameStats, game.PopupManager, game.TreasureChestManager, game.VideoAds3Manager, game.Properties.IapFramesProperties);
        _gameState = game.GameState;
        UpdateIAPItems();
        ForEachPaidChest(chest => chest.ShopProductBundleChangedEvent += UpdateIAPItems);
    }

    public override void SetVisible(bool visible)
    {
        var wasVisible = IsVisible;
        base.SetVisible(visible);
        _chestShopItems.ForEach(item => item.SetVisible(visible));
        _gameState?.BalanceChangedEvent -= OnBalanceChanged;
        if (visible)
        {
            _gameState?.BalanceChangedEvent += OnBalanceChanged;
        }

        if (visible && !wasVisible)
        {
            _scrollRect.ScrollToStart();
            _scrollArrows.ForceUpdate();
        }
    }

    /// <summary>The item of a chest, for the chest tutorial.</summary>
    public BaseTreasureChestShopItemView? GetChestItem(TreasureChestType type) => _chestShopItems.Find(item => item.TreasureChestType == type);

    /// <summary>The names at the tops of the chests' cards, in the row's order.</summary>
    public IEnumerable<Engine.UI.RectTransform> ChestNames => _chestShopItems.Select(item => item.NameArea);

    /// <summary>The size of the window onto the row of chests, which a new screen size or a shrinking popup changes.</summary>
    public Vector2 RowViewSize => _scrollRect.Viewport.Rect.Size;

    /// <summary>Scrolls the row so that the chest's item shows whole, where the screen is too narrow for every chest at once.</summary>
    public void ScrollToChest(TreasureChestType type)
    {
        if (GetChestItem(type) is not { } item)
        {
            return;
        }

        _scrollRect.ScrollToElement(item.Transform.SiblingIndex);

        // The row's own measure adds up the items' sizes; where the item still stands past an edge of the window, the content
        // moves by what is left over, as measured on the screen.
        LayoutSystem.ForceUpdate();
        var viewport = _scrollRect.Viewport;
        var (view, shown) = (viewport.Rect, item.MaskArea.ScreenRect);
        var (left, right) = (viewport.ScreenToLocal(shown.Min).X, viewport.ScreenToLocal(shown.Max).X);
        var shift = left < view.X ? view.X - left : right > view.XMax ? Math.Max(view.XMax - right, view.X - left) : 0;
        if (Math.Abs(shift) > 0.5f)
        {
            _scrollRect.StopMovement();
            _scrollRect.Content.AnchoredPosition += new Vector2(shift, 0);
        }
    }

    protected override void OnDestroy()
    {
        ForEachPaidChest(chest => chest.ShopProductBundleChangedEvent -= UpdateIAPItems);
        _treasureChestManager = null;
        _gameState?.BalanceChangedEvent -= OnBalanceChanged;
        _gameState = null;
        base.OnDestroy();
    }

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData flyingCurrenciesData)
    {
        foreach (var item in _chestShopItems)
        {
            if (item is RegularTreasureChestShopItemView regular)
            {
                regular.OnBalanceChanged(oldBalance, newBalance);
            }
        }
    }

    private void ForEachPaidChest(Action<TreasureChest> action)
    {
        foreach (var type in TreasureChestManager.PaidChestTypes)
        {
            if (_treasureChestManager?.GetTreasureChest(type) is { } chest)
            {
                action(chest);
            }
        }
    }

    // The dearest chest comes first and the free one last; a chest that the store does not sell is left out.
    private void UpdateIAPItems()
    {
        _chestShopItems.ForEach(item => item.Owner.Destroy());
        _chestShopItems.Clear();
        var manager = _treasureChestManager!;
        foreach (var type in TreasureChestManager.PaidChestTypes.Reverse())
        {
            if (manager.GetTreasureChest(type) is not { } chest)
            {
                continue;
            }

            if (chest.ShopProductBundle is { IsValid: true })
            {
                var item = _regularTreasureChestShopItemViewTemplate.Instantiate(_scrollRect.Content);
                item.Initialize(chest, _gameStats, _popupManager, manager, _iapFramesProperties, _chestShopItems.Count, PurchaseHandler);
                _chestShopItems.Add(item);
            }
            else
            {
                Log.Warning($"Cannot find chest IAP with game product name '{chest.Properties.IAPGameProductName}'.");
            }
        }

        if (manager.GetTreasureChest(TreasureChestType.Wooden) is { } wooden)
        {
            var item = _woodenTreasureChestShopItemViewTemplate.Instantiate(_scrollRect.Content);
            item.Initialize(wooden, _videoAds3Manager, _gameStats, _popupManager, manager, _iapFramesProperties, _chestShopItems.Count);
            _chestShopItems.Add(item);
        }

        SetVisible(IsVisible);
    }
}
