/*
 * Shows one offer for a number of packs and reports clicks on it. Build creates the labels and the
 * button and stores them in the fields, so it has to run before Initialize fills them with prices.
 * BuyButtonSettings works out both prices, passes them in and listens to ClickedEvent; nothing is
 * bought here.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Buying;

/// <summary>Buys a number of packs at once, with the full price struck beside the discounted one.</summary>
public sealed class CardPackBuyAmountButton : Component, ITemplated
{
    private VorrText _amountText = null!;
    private CurrencyView _priceView = null!;
    private VorrButton _button = null!;
    private VorrText _fullPriceText = null!;

    public event Action<CardPackBuyAmountButton>? ClickedEvent;

    public Currency Cost { get; private set; }

    public int Amount { get; private set; }

    public Widget Build() => Column(
            Caption().Font(FontSize.Size44).Tint(Palette.Ink.WithAlpha(0.6f)).Height(50).Ref(out _fullPriceText)
                .Add(Solid(Tone.Red.Bottom()).Size(150, 5).Rotate(-8).On(TextAnchor.MiddleCenter)),
            Button(ButtonStyleType.Large_Rectangle_Green, () => ClickedEvent?.Invoke(this), Label().Ref(out _amountText), CurrencyView.On(Price(), out _priceView))
                .Named("buy_packs").Width(400).Ref(out _button))
        .Named(nameof(CardPackBuyAmountButton)).Gap(0);

    public void Initialize(Currency discountedPrice, int amount, Currency fullPrice)
    {
        (Cost, Amount) = (discountedPrice, amount);
        _amountText.LocalizedString = Localization.Format(Localization.Key("buy_x"), Localization.Integer(amount));
        _priceView.Initialize(discountedPrice);
        // The style follows from the discounted price, and it is set both as the interactable
        // style and as the one shown now.
        var style = discountedPrice.ToLargeRectangleButtonStyleType();
        _button.SetInteractableStyle(style);
        _button.ApplyStyle(style);
        _fullPriceText.LocalizedString = Localization.Integer(fullPrice.Value);
        // Without a discount both prices are equal and the struck one is hidden, together with its
        // red line, which is its child. At a unit cost of 10, three packs at 10% off show 30
        // struck beside about 27.
        _fullPriceText.Owner.SetActive(fullPrice.Value != discountedPrice.Value);
    }
}
