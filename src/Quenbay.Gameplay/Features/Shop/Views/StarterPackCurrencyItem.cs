/*
 * Draws one currency amount in a yellow portrait frame. Build wires the CurrencyView to the icon
 * and label and stores it in the field that Initialize then fills, so Build must come first.
 */
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views;

/// <summary>One currency of the starter pack.</summary>
public sealed class StarterPackCurrencyItem : Component, ITemplated
{
    private CurrencyView _currencyView = null!;

    public Widget Build() =>
        Portrait(FrameGradientType.Yellow, CurrencyView.On(Column(Icon(200), Outlined().Points(72)).Gap(0), out _currencyView)).Size(320, 340);

    public void Initialize(Currency currency) => _currencyView.Initialize(currency);
}
