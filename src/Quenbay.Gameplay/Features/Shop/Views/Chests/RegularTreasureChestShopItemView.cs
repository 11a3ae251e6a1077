/*
 * Builds and drives the shop card of a chest that can be bought with money or opened for a cost in
 * currency. Build creates the widgets and keeps references to them; Initialize then stores the
 * popup manager and the purchase handler and hands the rest to the base class; UpdateVisuals fills
 * in the price, the icon and the key count. A click on the money button goes to the purchase
 * handler, while the key button first asks for confirmation in a popup. OnBalanceChanged refreshes
 * the key part alone, through the same UpdateKeys that UpdateVisuals ends with.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Chests;

/// <summary>A paid chest: bought with money, or opened with the keys that the player owns.</summary>
public sealed class RegularTreasureChestShopItemView : BaseTreasureChestShopItemView
{
    private const string BuyChestConfirmScreen = ScreenView.BuyChestConfirm;

    private VorrText _iapPriceText = null!;
    private VorrButton _keyButton = null!;
    private CurrencyView _keyPriceCurrencyView = null!;
    private VorrText _ownedKeysLabel = null!;
    private Image _ownedKeysIcon = null!;
    private PopupManager _popupManager = null!;
    private PurchaseHandler _purchaseHandler = null!;

    /// <summary>Keys open a paid chest; the other button buys one with money.</summary>
    public override RectTransform OpenButtonArea => (RectTransform)_keyButton.Transform;

    public override Widget Build()
    {
        var owned = Pill(Icon(56).Ref(out _ownedKeysIcon), Outlined().Ref(out _ownedKeysLabel)).Height(64).At(TextAnchor.UpperLeft, Space.Small, -Space.Small);
        var buy = GreenButton(null, OnIAPClicked).Named("BuyChest").Width(460).Ref(out _iapPriceText);
        // The icon and label start without content; UpdateVisuals fills them with the chest's cost
        // through _keyPriceCurrencyView.
        var keys = Button(ButtonStyleType.Large_Rectangle_Blue, OnKeysClicked, CurrencyView.On(Row(Icon(64), Label()).Gap(Space.Tiny), out _keyPriceCurrencyView))
            .Named("OpenWithKeys").Width(340).Ref(out _keyButton);
        var contents = RoundButton(Skin.Info, OnContentsClicked, Tone.Blue, 100).Named("ChestContents");
        return ChestCard(owned, buy, Row(keys, contents).Gap(Space.Small));
    }

    public void Initialize(
        TreasureChest treasureChest, GameStats gameStats, PopupManager popupManager, TreasureChestManager treasureChestManager,
        IapFramesProperties framesProperties, int iapIndex, PurchaseHandler purchaseHandler)
    {
        (_popupManager, _purchaseHandler) = (popupManager, purchaseHandler);
        // Comes after the assignment above, so that anything the base initialisation sets off
        // already finds the popup manager and the purchase handler.
        Initialize(treasureChest, gameStats, treasureChestManager, framesProperties, iapIndex);
    }

    public void OnIAPClicked() => _purchaseHandler.InitiatePurchase(CurrentStoreProduct);

    public void OnContentsClicked() => _popupManager.RequestInActiveSequence(new TreasureChestContentsPopupRequest(TreasureChest));

    public void OnKeysClicked()
    {
        // Held in a local because the confirm action runs later: it buys the chest that was on the
        // card at the click, even if the property has changed by then.
        var chest = TreasureChest;
        var cost = chest.Properties.Cost;
        _popupManager.RequestInActiveSequence(new GenericPopupRequest(BuyChestConfirmScreen)
            .SetTexts(TreasureChest.GetName(TreasureChestType), Localization.Format(Localization.Key("buy_chest_confirm"), chest.Name))
            .SetIcon(UISpriteAssetCollection.GetChestSprite(TreasureChestType))
            .SetGreenButton(cost, action: () => TreasureChestManager?.BuyChestWithCurrency(chest))
            .SetRedCancelButton());
    }

    /// <summary>
    /// Keeps the owned keys and the key button current while the tab is shown: opening a chest with keys, or earning
    /// some, changes the count without always changing whether the chest can be opened.
    /// </summary>
    public void OnBalanceChanged(Currencies oldBalance, Currencies newBalance)
    {
        // The name of the cost's currency picks the one balance that matters. A change from 5 to 7
        // in it updates the keys, while a change in another currency alone leaves both values
        // equal and does nothing.
        var key = TreasureChest.Properties.Cost.Name;
        if (oldBalance.GetValue(key) != newBalance.GetValue(key))
        {
            UpdateKeys();
        }
    }

    protected override void UpdateVisuals()
    {
        base.UpdateVisuals();
        // The bundle, its active product or the price may be null, and the label is then empty.
        // The price is already formatted text, so it is passed as a literal and not as a
        // translation key.
        _iapPriceText.LocalizedString = Localization.Literal(TreasureChest.ShopProductBundle?.ActiveProduct?.FormattedPrice ?? "");
        var cost = TreasureChest.Properties.Cost;
        _keyPriceCurrencyView.Initialize(cost);
        _ownedKeysIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(cost, CurrencySpriteSize.Smallest);
        UpdateKeys();
    }

    private void UpdateKeys()
    {
        // Owning exactly the cost is enough: with a cost of 10, 10 keys enable the button and 9
        // disable it.
        _keyButton.Interactable = TreasureChest.AmountOfCostCurrencyOwned >= TreasureChest.Properties.Cost.Value;
        _ownedKeysLabel.LocalizedString = Localization.Integer(TreasureChest.AmountOfCostCurrencyOwned);
    }
}
