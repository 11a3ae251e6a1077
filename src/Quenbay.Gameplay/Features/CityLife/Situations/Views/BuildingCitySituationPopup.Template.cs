/*
 * Builds the popup's widgets: a bottom sheet with the description, a row for the burning buildings
 * and the countdown, and a separate completion banner. The Ref calls fill the fields that Open,
 * Closed and OnCitySituationCompleted work with, so Build must have run before them. Banner text
 * and icons have no content yet; they are set once the situation is completed.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

public sealed partial class BuildingCitySituationPopup
{
    private const float BannerIconSize = 120;

    // Room for a countdown of minutes and seconds at its own size: on a narrow window the description gives way to it.
    private const float TimeLeftWidth = 440;

    protected override Widget Build()
    {
        var banner = Banner(BannerGradientType.Red, Row(
                Icon(BannerIconSize).Ref(out Image left),
                Outlined(size: FontSize.Size58, tone: Tone.Red).Ref(out _completionBannerText)
                    .With(_completionBannerTextWaveAnimation = new TextWaveAnimation { CharacterYOffset = 18, LoopDelay = 1.5f }),
                Icon(BannerIconSize).Ref(out Image right))
            .Gap(Space.Medium))
            .Named("CompletionBanner")
            .Ref(out _completionBanner)
            .On(TextAnchor.LowerCenter, 0, 330);
        // Kept together because completion gives both icons the same sprite in one loop.
        _completionBannerImages = [left, right];
        // Grows the banner from a fifth of its size to full size in 0.4 seconds.
        // HideCompletionBanner resets it, and completion plays it from the start.
        _completionTweener = banner.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(banner.Rect, new Vector3(0.2f, 0.2f, 1), Vector3.One) { Duration = 0.4f, Curve = Curve.Overshoot }));

        // The BuildingSources row starts empty: Open adds one item for each building source and
        // Closed destroys them. TimeLeft is named and kept as a whole column so that its label and
        // timer are hidden together on completion.
        var sheet = BottomSheet(Row(
                Column(
                        Title("fire_outbreak.title"),
                        Paragraph("fire_outbreak.description").Width(760).MinWidth(TimeLeftWidth))
                    .Gap(Space.Tiny).Align(TextAnchor.MiddleLeft),
                Row().Gap(Space.Medium).Named("BuildingSources").Ref(out _itemContainer),
                Spacer(),
                Column(Label("fire_outbreak.time_left"), Timer().Ref(out _timer)).Gap(Space.Tiny).MinWidth(TimeLeftWidth)
                    .Named("TimeLeft").Ref(out _timeLeft))
            .Gap(Space.Large).Pad(Space.Medium, Space.Small));
        return Stack(sheet, banner).Stretch();
    }
}
