/*
 * Shows one treasure chest as a shop item and keeps it current while it is visible. Initialize
 * hands over the chest and its services, and ChestCard creates the widgets; both must come before
 * SetVisible(true). Showing reads the product and sale state, draws through UpdateVisuals and then
 * listens for changes in whether chests can be opened. Hiding or destroying the item ends the
 * listening.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.Features.Shop.Views.Frames;
using Quenbay.Gameplay.Features.Shop.Views.Items;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.Gameplay.Features.Shop.Views.Chests;

/// <summary>A chest in the shop: its frame, picture, name and the bonus that it may hold.</summary>
public abstract partial class BaseTreasureChestShopItemView : BaseShopItemView
{
    /// <summary>
    /// The widget and view fields down to the banner are null until ChestCard has assigned them.
    /// </summary>
    private VorrButton _button = null!;
    private IapFrameView _frameView = null!;
    private VorrText _titleLabel = null!;
    private Image _icon = null!;
    private Image _bonusCurrencyIcon = null!;
    private IapBannerView _bannerView = null!;
    private GameStats _gameStats = null!;
    private IapFramesProperties _framesProperties = null!;
    private int _iapIndex;
    /// <summary>
    /// Read from the bundle when the item is shown; a redraw caused by the manager's event reuses
    /// this value.
    /// </summary>
    private bool _isOnSale;

    public TreasureChestType TreasureChestType => TreasureChest.Properties.TreasureChestType;

    /// <summary>The item's own rectangle, for the chest tutorial's mask.</summary>
    public RectTransform MaskArea => (RectTransform)Transform;

    /// <summary>The chest's name at the top of its card.</summary>
    public RectTransform NameArea => (RectTransform)_titleLabel.Transform;

    /// <summary>The button that opens the chest with what the player has earned, where the chest tutorial's hand points.</summary>
    public virtual RectTransform OpenButtonArea => (RectTransform)_button.Transform;

    protected TreasureChest TreasureChest { get; private set; } = null!;

    /// <summary>
    /// Null before Initialize and again after OnDestroy, hence the conditional access throughout.
    /// </summary>
    protected TreasureChestManager? TreasureChestManager { get; private set; }

    /// <summary>
    /// Null until the item is first shown, and afterwards whenever the chest has no product bundle
    /// or the bundle has no active product.
    /// </summary>
    protected VorrStoreProduct? CurrentStoreProduct { get; private set; }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        // Removing the handler first means repeated calls with true leave one subscription, not
        // several, and a hidden item has none.
        TreasureChestManager?.ChestOpenableChangedEvent -= OnChestOpenableChanged;
        if (!visible)
        {
            return;
        }

        // Must precede UpdateVisuals, which reads the sale flag set here.
        UpdateStoreProduct();
        if (CurrentStoreProduct is not null)
        {
            // Counts a view on each call with true, even if the item was already visible, but only
            // for a chest with a product to buy.
            _gameStats.IAPViewed();
        }

        UpdateVisuals();
        TreasureChestManager?.ChestOpenableChangedEvent += OnChestOpenableChanged;
    }

    /// <summary>
    /// Only stores its arguments and draws nothing. Call it while the item is hidden: replacing the
    /// manager of a visible item would leave the handler attached to the old one.
    /// </summary>
    protected void Initialize(TreasureChest treasureChest, GameStats gameStats, TreasureChestManager manager, IapFramesProperties framesProperties, int iapIndex)
    {
        (TreasureChest, _gameStats, TreasureChestManager, _framesProperties, _iapIndex) = (treasureChest, gameStats, manager, framesProperties, iapIndex);
    }

    /// <summary>
    /// Decides whether the button responds; an override is asked again on each redraw.
    /// </summary>
    protected virtual bool IsChestOpenable() => true;

    protected virtual void UpdateVisuals()
    {
        var type = TreasureChestType;
        _button.Interactable = IsChestOpenable();
        // Maps chest type to currency by offset, so both enums must list the chests in the same
        // order without gaps. A type with value 2 gives the currency two places after
        // WoodenTreasureChest.
        _frameView.Initialize((CurrencyType)((int)type + (int)CurrencyType.WoodenTreasureChest), _isOnSale, type == TreasureChestType.Platinum);
        _bannerView.Show(_framesProperties.TreasureChestIapFrameProperties, _iapIndex);
        _icon.Sprite = UISpriteAssetCollection.GetChestInfoSprite(type);
        ShowBonusCurrency();
        _titleLabel.LocalizedString = TreasureChest.GetName(type);
    }

    protected override void OnDestroy()
    {
        TreasureChestManager?.ChestOpenableChangedEvent -= OnChestOpenableChanged;
        // With the manager gone, a later SetVisible cannot subscribe again.
        TreasureChestManager = null;
    }

    private static int Rank(CurrencyType type) => type switch
    {
        CurrencyType.Ticket => 2,
        CurrencyType.Present => 1,
        _ => 0,
    };

    private void UpdateStoreProduct() =>
        (CurrentStoreProduct, _isOnSale) = TreasureChest.ShopProductBundle is { } bundle ? (bundle.ActiveProduct, bundle.IsOnSale) : (null, false);

    // Tickets outrank presents; a chest without either shows no bonus.
    private void ShowBonusCurrency()
    {
        // Gathers the currencies of the rewards, keeps event currencies and takes the highest
        // rank: a present followed by a ticket gives the ticket. The cast to a nullable type
        // matters, since FirstOrDefault on an empty sequence would otherwise return a real
        // currency value instead of null.
        var bonus = TreasureChest.GetAllRewards()
            .SelectMany(item => item switch
            {
                TreasureChestCurrencyItemProperties currency => [currency.CurrencyType],
                TreasureChestCurrenciesItemProperties currencies => currencies.CurrencyTypes,
                _ => [],
            })
            .Where(PresentsEvent.IsEventCurrency)
            .OrderByDescending(Rank)
            .Select(type => (CurrencyType?)type)
            .FirstOrDefault();
        _bonusCurrencyIcon.Owner.SetActive(bonus is not null);
        _bonusCurrencyIcon.Sprite = bonus is { } shown ? CurrencySpriteAssetCollection.GetCurrencySprite(shown, CurrencySpriteSize.Smallest) : null;
    }

    private void OnChestOpenableChanged(TreasureChestType type)
    {
        // The event names the chest type that changed, so items for other types skip the redraw.
        if (type == TreasureChestType)
        {
            UpdateVisuals();
        }
    }
}
