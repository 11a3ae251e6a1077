/*
 * Builds two cards, one for hiring a builder and one for buying one, on the shared layout of
 * Offer. The texts that depend on price and time are handed out through out parameters, because
 * the cards are built before those are known; the popups fill them in when they open.
 */
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Builders;

/// <summary>The cards on which builders are offered.</summary>
internal static class BuilderOffer
{
    /// <summary>
    /// Shared by the portrait, the texts and the button, so that they line up as one column.
    /// </summary>
    private const float Width = 500;

    public static Widget Temporary(Action onHire, out VorrText header, out CurrencyView cost) =>
        Offer(
            FrameGradientType.Blue,
            "temporary_crane",
            Heading().Ref(out header),
            "builder_for_a_while",
            Button(ButtonStyleType.Large_Rectangle_Yellow, onHire, Label("hire"), CurrencyView.On(Price(), out cost)).Named("hire"));

    /// <summary>
    /// The button gets no text key; its label is handed out as the price, for the caller to fill.
    /// </summary>
    public static Widget Permanent(Action onBuy, out VorrText header, out VorrText price) =>
        Offer(
            FrameGradientType.Yellow,
            "crane",
            Heading().Ref(out header),
            "builder_for_good",
            GreenButton(key: null, onBuy).Named("BuyBuilder").Ref(out price));

    private static Widget Offer(FrameGradientType frame, string icon, Widget header, string captionKey, Widget button) =>
        Paper(
            Portrait(frame, Icon(icon, 280), Sparkles()).Size(Width, 340),
            Column(header.Width(Width), Caption(captionKey).Width(Width)).Gap(0),
            button.Size(Width, 176));
}
