/*
 * Shows one special deal at a time, from Open until Closed. Open reads the deal from the request,
 * binds the button to its store watcher, follows its state, and turns its reward entries into
 * sorted item views. The first entries go to the highlighted row and the others to the grid below.
 * Closed destroys those views and drops the deal, so that the next Open starts from an empty list.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>Lists what the special daily deal's pack may hold, the rarest of the top-ranked first, with a button that buys it.</summary>
public sealed partial class SpecialDailyDealContentsPopup : Popup
{
    /// <summary>
    /// With five entries, indexes 0 and 1 go to the highlighted row and 2 to 4 to the grid.
    /// </summary>
    private const int HighlightedRewards = 2;

    private readonly Template<SpecialDailyDealContentsRewardItemView> _rewardItemTemplate = Ui.TemplateOf(() => new SpecialDailyDealContentsRewardItemView(260));
    private readonly Template<SpecialDailyDealContentsRewardItemView> _highlightRewardItemTemplate =
        Ui.TemplateOf(() => new SpecialDailyDealContentsRewardItemView(340));

    private readonly List<SpecialDailyDealContentsRewardItemView> _rewardItems = [];
    private VorrText _title = null!;
    private Image _icon = null!;
    private IAPButton _iapButton = null!;
    private ScrollView _scrollRect = null!;
    private RectTransform _rewardItemsParent = null!;
    private RectTransform _highlightRewardItemsParent = null!;
    private PurchaseHandler _purchaseHandler = null!;
    private SpecialDailyDeal? _specialDailyDeal;
    private VorrStoreProduct? _currentProduct;

    public override string AnalyticsScreenName => "treasure_chest_contents";

    /// <summary>
    /// The live list in sorted order, highlighted items first; it is empty once the popup has
    /// closed.
    /// </summary>
    public IReadOnlyList<SpecialDailyDealContentsRewardItemView> RewardItems => _rewardItems;

    /// <summary>Higher priority first; within one priority the rarest first.</summary>
    public static int CompareOdds(SpecialDailyDealRewardBaseProperties x, SpecialDailyDealRewardBaseProperties y) =>
        x.VisibleOddsPriority != y.VisibleOddsPriority ? y.VisibleOddsPriority.CompareTo(x.VisibleOddsPriority) : x.VisibleOdds.CompareTo(y.VisibleOdds);

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _purchaseHandler = viewModel.PurchaseHandler;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // The popup has to be opened with its own request type; another one fails at this cast.
        var deal = ((SpecialDailyDealContentsPopupRequest)request).SpecialDailyDeal;
        (_specialDailyDeal, _currentProduct) = (deal, deal.IAPWatcher.IAP);
        _title.LocalizedString = deal.Name;
        _icon.Sprite = SpecialDailyDealFrameView.GetDailyChestSprite(deal.Properties?.SpriteIdentifier ?? DailyChestType.CurrencyPack1);
        _iapButton.Initialize(deal.IAPWatcher, OnIAPButtonPressed);
        deal.DailyDealStateChangedEvent += OnDealStateChanged;
        // The event reports later changes only, so the present state is applied by hand; a deal
        // already bought thus opens with its button off.
        OnDealStateChanged(deal);

        // An entry needs both a positive weight and positive visible odds to be listed. A deal
        // without properties gives an empty list.
        var entries = deal.Properties?.AllEntries.Where(entry => entry.Weight > 0 && entry.VisibleOdds > 0).ToList() ?? [];
        // Entries of priority 2 with odds 0.3, priority 1 with 0.01 and priority 2 with 0.05 come
        // out as 0.05, 0.3, 0.01: priority outweighs rarity. Sort is not stable, so full ties may
        // land in either order.
        entries.Sort(CompareOdds);
        _rewardItemsParent.Owner.SetActive(entries.Count > HighlightedRewards);
        foreach (var (index, entry) in entries.Index())
        {
            var (template, parent) = index < HighlightedRewards
                ? (_highlightRewardItemTemplate, _highlightRewardItemsParent)
                : (_rewardItemTemplate, _rewardItemsParent);
            var item = template.Instantiate(parent);
            item.Initialize(entry);
            _rewardItems.Add(item);
        }

        this.Invoke(() => _scrollRect.VerticalNormalizedPosition = 1, 0);
    }

    public void OnIAPButtonPressed(VorrStoreProduct? storeProduct)
    {
        // Kept in a local because the callback may run after Closed has cleared the field; the
        // purchase must still reach the deal that was shown at the press.
        var deal = _specialDailyDeal;
        _purchaseHandler.InitiatePurchase(_currentProduct, _ => deal?.Purchase());
    }

    protected override void Closed()
    {
        _rewardItems.ForEach(item => item.Owner.Destroy());
        _rewardItems.Clear();
        _iapButton.Deinitialize();
        // Without this the deal would keep a reference to the popup and go on switching its button
        // after closing.
        _specialDailyDeal?.DailyDealStateChangedEvent -= OnDealStateChanged;
        _specialDailyDeal = null;
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Covers destruction while still open; after Closed the field is null and this does
        // nothing.
        _specialDailyDeal?.DailyDealStateChangedEvent -= OnDealStateChanged;
        _specialDailyDeal = null;
        base.OnDestroy();
    }

    // Buying does not refuse a bought deal, so the button goes off as soon as the deal is bought here or in the shop.
    private void OnDealStateChanged(DailyDeal deal) => _iapButton.Interactable = deal.CurrentState == DailyDeal.State.Available;
}
