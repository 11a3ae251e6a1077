/*
 * Sells packs of one currency, chosen by the tab passed to the constructor, as a row of views
 * built from the shop's bundles. Initialize subscribes to bundle changes and fills the row. A
 * bundle change rebuilds at once through UpdateIAPItems, while a sale change sets
 * _itemsAwaitRebuild and leaves the work to a routine or to the next SetVisible(true).
 * RebuildItems clears that flag, so whichever comes first does the work and the other finds
 * nothing to do.
 */
using System.Collections;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.Features.Shop.Views.Tabs;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.Contents;

/// <summary>The packs of gold, or of cash, for real money.</summary>
public sealed partial class ShopPopupCurrencyIAPContent(ShopMenuTabs tab) : ShopPopupContentEnumBase(tab)
{
    private readonly Template<CurrencyIapShopItemView> _currencyIapItemTemplate = Ui.TemplateOf<CurrencyIapShopItemView>();
    private readonly List<BaseShopItemView> _currencyIAPShopItems = [];
    private ScrollView _scrollRect = null!;
    private ScrollRectScrollArrowsController _scrollArrows = null!;
    private GameStats _gameStats = null!;
    private IapFramesProperties _iapFramesProperties = null!;
    private ShopManager? _shopManager;
    private Routine? _rebuildRoutine;
    private bool _itemsAwaitRebuild;

    public IReadOnlyList<BaseShopItemView> Items => _currencyIAPShopItems;

    public ShopPopupCurrencyIAPContent()
        : this(ShopMenuTabs.Gold)
    {
    }

    /// <summary>Currency per unit of money, the price rounded to whole units first; 0 for a price of half a unit or less.</summary>
    public static decimal GetAmountPerPrice(VorrStoreProduct product) =>
        GetAmountPerPrice(product.Currencies.GetCurrencyAtFirstIndex().Value, product.Price > 0 ? product.Price : product.DollarPrice);

    /// <summary>
    /// For example, 1000 for 4.99 gives 1000 / 5 = 200. A price of 0.50 rounds to 0 and returns 0,
    /// which avoids a division by zero. Halves go to the even number: 2.50 becomes 2 and 3.50
    /// becomes 4.
    /// </summary>
    public static decimal GetAmountPerPrice(long amount, decimal price)
    {
        var rounded = Math.Round(price, MidpointRounding.ToEven);
        return rounded > 0 ? amount / rounded : 0;
    }

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        var game = model.Game!;
        Initialize(viewModel.PurchaseHandler, game.EventQuerier.GetTimedIAPSalesByCurrencyType(ShopPopupCurrencyTabView.ToCurrencyType(ShopMenuTab)), true);
        (_gameStats, _iapFramesProperties, _shopManager) = (game.GameStats, game.Properties.IapFramesProperties, game.ShopManager);
        _shopManager.ShopProductBundlesChangedEvent += UpdateIAPItems;
        UpdateIAPItems();
    }

    public override void SetVisible(bool visible)
    {
        var wasVisible = IsVisible;
        base.SetVisible(visible);
        // Calls RebuildItems and not UpdateIAPItems, which would call SetVisible again. The new
        // items receive their visibility just below.
        if (visible && _itemsAwaitRebuild)
        {
            RebuildItems();
        }

        _currencyIAPShopItems.ForEach(item => item.SetVisible(visible));
        if (visible && !wasVisible)
        {
            _scrollRect.ScrollToStart();
            _scrollArrows.ForceUpdate();
        }
    }

    protected override void OnEventChanged(Events.Lifecycle.EventBase? oldEvent)
    {
        base.OnEventChanged(oldEvent);

        // Each pack follows its sale through a query of its own, which hears of the change only after this one: the packs are
        // rebuilt once every query has, on the next frame while the page is shown, else when it is shown again.
        _itemsAwaitRebuild = true;
        // One waiting routine is enough, since its rebuild covers further changes that arrive
        // before it runs.
        if (Owner.ActiveInHierarchy && _rebuildRoutine is not { IsDone: false })
        {
            _rebuildRoutine = this.StartRoutine(RebuildNextFrame());
        }
    }

    protected override void OnDestroy()
    {
        _shopManager?.ShopProductBundlesChangedEvent -= UpdateIAPItems;
        _shopManager = null;
        base.OnDestroy();
    }

    private IEnumerator RebuildNextFrame()
    {
        yield return null;
        // The flag may have been cleared during the wait, by SetVisible or by a bundle change, and
        // the rebuild is then already done.
        if (_itemsAwaitRebuild)
        {
            UpdateIAPItems();
        }
    }

    private void UpdateIAPItems()
    {
        RebuildItems();
        // Passes the present visibility on to the new items. As it does not change, the row is not
        // scrolled back to its start.
        SetVisible(IsVisible);
    }

    private void RebuildItems()
    {
        _itemsAwaitRebuild = false;
        _currencyIAPShopItems.ForEach(item => item.Owner.Destroy());
        _currencyIAPShopItems.Clear();
        // The tab's currency type, as text, is the key to the bundles; the same type selects the
        // sales in Initialize.
        var bundles = _shopManager!.GetShopBundles(ShopPopupCurrencyTabView.ToCurrencyType(ShopMenuTab).ToString());
        // No minimum is searched for: the normal product of the first bundle supplies the value,
        // so the order of the bundles matters. An empty list gives 0 and is not indexed.
        var lowest = bundles.Count == 0 ? 0 : GetAmountPerPrice(bundles[0].NormalStoreProduct);
        foreach (var (index, bundle) in bundles.Index())
        {
            // An invalid bundle gets no view but still takes up an index, so index is a position
            // among the bundles and not among the items.
            if (bundle.IsValid)
            {
                var item = _currencyIapItemTemplate.Instantiate(_scrollRect.Content);
                item.Initialize(_gameStats, bundle, _iapFramesProperties, PurchaseHandler, lowest, isLastItem: index == bundles.Count - 1);
                _currencyIAPShopItems.Add(item);
            }
        }
    }
}
