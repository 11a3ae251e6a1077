/*
 * Shows the price of a lane's next slot and passes a click on to the lane. Build must come before
 * Initialize, because it creates the currency view that the price is written to.
 */
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>The next slot of a lane for sale.</summary>
public sealed class BuyForgeSlotView : Component, ITemplated
{
    private CurrencyView _buyButtonCurrencyView = null!;
    private ForgeLane? _forgeLane;

    public Widget Build() =>
        Card(
                Tone.Paper,
                Glyph(Skin.Plus, 120).Tint(Tone.Green.Bottom()),
                Label("forge_slot_buy").Points(40),
                Button(ButtonStyleType.Small_Rectangle_Yellow, OnBuyClicked, CurrencyView.On(Price(), out _buyButtonCurrencyView)).Named("BuySlot"))
            .Size(250, 330);

    public void Initialize(ForgeLane forgeLane)
    {
        _forgeLane = forgeLane;
        UpdateVisuals(forgeLane.NextSlotPrice);
    }

    /// <summary>
    /// A click before Initialize does nothing. The label is not refreshed here, so a new price has
    /// to come through UpdateVisuals.
    /// </summary>
    public void OnBuyClicked() => _forgeLane?.BuyNextSlot();

    public void UpdateVisuals(Currency nextSlotPrice) => _buyButtonCurrencyView.Initialize(nextSlotPrice);
}
