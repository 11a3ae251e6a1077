/*
 * Builds a purchase button and a currency button side by side and passes their clicks to the two
 * callbacks given at construction. Initialize sets price, visibility and style from the chest's
 * present state, so the owner has to call it again whenever the player's currencies change.
 */
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The two ways to buy a chest: its product, or its price in keys.</summary>
public sealed class TreasureChestContentsButtons(Action onIAPClicked, Action onKeysClicked) : Component, ITemplated
{
    private VorrText _iapButtonText = null!;
    private VorrButton _keyButton = null!;
    private CurrencyView _keyButtonCurrencyView = null!;

    public Widget Build() =>
        Row(
                GreenButton(null, onIAPClicked).Named("BuyChest").Width(420).Ref(out _iapButtonText),
                Button(ButtonStyleType.Large_Rectangle_Blue, onKeysClicked, Label("chest_open_with_keys"), CurrencyView.On(Price(), out _keyButtonCurrencyView))
                    .Named("OpenWithKeys").Width(420).Ref(out _keyButton))
            .Gap(Space.Large);

    public void Initialize(TreasureChest treasureChest, VorrStoreProduct? currentProduct)
    {
        // Without a product the whole purchase button is hidden, and the empty text replaces a
        // price left from an earlier call.
        _iapButtonText.Owner.SetActive(currentProduct is not null);
        _iapButtonText.LocalizedString = Localization.Literal(currentProduct?.FormattedPrice ?? "");
        var cost = treasureChest.Properties.Cost;
        _keyButton.Interactable = treasureChest.CanAfford;
        if (treasureChest.CanAfford)
        {
            // Key, ore and nugget of one kind share a colour and the rest fall to green, so a
            // price in Gold, unlike one in GoldKey, gives a green button.
            _keyButton.SetInteractableStyle(cost.ToCurrencyType() switch
            {
                CurrencyType.SilverKey or CurrencyType.SilverOre or CurrencyType.SilverNugget => ButtonStyleType.Large_Rectangle_Blue,
                CurrencyType.GoldKey or CurrencyType.GoldOre or CurrencyType.GoldNugget => ButtonStyleType.Large_Rectangle_Yellow,
                CurrencyType.DiamondKey or CurrencyType.DiamondOre or CurrencyType.DiamondNugget => ButtonStyleType.Large_Rectangle_Purple,
                _ => ButtonStyleType.Large_Rectangle_Green,
            });
        }

        // The price is filled in even when the player cannot afford it, so the disabled button
        // still tells what is needed.
        _keyButtonCurrencyView.Initialize(cost);
    }
}
