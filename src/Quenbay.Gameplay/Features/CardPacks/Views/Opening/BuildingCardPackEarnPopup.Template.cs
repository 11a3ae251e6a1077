/*
 * Lays out the full-screen layers of the opening popup, from the dimmer and its lights through the
 * filmed scene to the tap area and the buttons. The Ref calls hand them to the popup's other
 * methods, which switch them as the sequence moves on.
 */
using Quenbay.Gameplay.UI.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

public sealed partial class BuildingCardPackEarnPopup
{
    /// <summary>
    /// The tap area comes before the buttons, so that they lie above it and get their own clicks.
    /// </summary>
    protected override Widget Build() => Bare(
        Solid(Palette.Dimmer).Stretch(),
        Glow(Palette.Sky.WithAlpha(0.5f), 1700).On(TextAnchor.MiddleCenter),
        Sunburst(Palette.Sunlight.WithAlpha(0.1f), 2600).On(TextAnchor.MiddleCenter),
        new Widget("Scene").With(new RawImage()).Stretch().Ref(out _renderImage),
        HitArea().Named("tap_to_continue").Stretch().With(_tapCatcher = new TapCatcher())
            .Add(Outlined("tap_to_continue", FontSize.Size58).Size(1200, 90).On(TextAnchor.LowerCenter, 0, 110).Pulse())
            .Ref(out _tapToContinue),
        GreenButton("continue", OnContinueClicked).Width(460).On(TextAnchor.LowerCenter, 0, 130).Pulse().Ref(out _continueButton),
        SmallButton("skip", OnCollectClicked).At(TextAnchor.UpperRight, -Space.Large, -Space.Large).Ref(out _skipButton));
}
