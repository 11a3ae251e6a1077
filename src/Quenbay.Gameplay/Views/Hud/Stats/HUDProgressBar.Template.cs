/*
 * Builds one bar: a trough with two fills and a number, an alert icon, and three tips for the
 * value, the description and the warning. Build keeps references to the parts that progress and
 * warning updates write to, and prepares the normal and the warning look between which
 * ApplySetting switches. It has to run before Initialize, which hides the tips and applies the
 * normal look.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Stats;

public sealed partial class HUDProgressBar(Widget icon, Tone tone, float width, string name, string descriptionKey, params HUDProgressBar.WarningState[] availableWarningStates)
    : ITemplated
{
    private const float TipWidth = 620;
    private const float BarHeight = 46;

    // A tail stays this far in from its balloon's corner, rises this far above the balloon, and leans by at most this much.
    private const float TailNearCorner = 36;
    private const float TailRise = 40;
    /// <summary>
    /// The lean grows with the distance the tail can't cover: 20 short of its target, it leans 20 /
    /// 40 * 50 = 25.
    /// </summary>
    private const float MaxLean = 50;

    private readonly WarningState[] _availableWarningStates = availableWarningStates;
    private Image _foregroundSliderBar = null!;
    private Image _backgroundSliderBar = null!;
    /// <summary>
    /// This and the next field hold the same images as the two fills above: length is set through
    /// one pair, sprite and colour through the other.
    /// </summary>
    private Image _foregroundSliderColorSprite = null!;
    private Image _backgroundSliderColorSprite = null!;
    private Image _backgroundBar = null!;
    private SceneObject _warningIcon = null!;
    private ProgressBarSetting _defaultProgressBarSetting = null!;
    private ProgressBarSetting _warningProgressBarSetting = null!;
    private VorrText _warningTooltipTitleLabel = null!;
    private VorrText _warningTooltipDescriptionLabel = null!;
    private VorrText _warningTooltipButtonLabel = null!;
    private Tweener _warningTooltipTweener = null!;
    private RectTransform _tips = null!;
    private readonly List<RectTransform> _tipTails = [];

    public Widget Build()
    {
        // Both fills share one sprite; the half-transparent colour goes to the one behind, so that
        // the two can be told apart where they overlap.
        _defaultProgressBarSetting = new(Skin.BarFill(tone), Skin.Trough, tone.Top().WithAlpha(0.45f));
        _warningProgressBarSetting = new(Skin.BarFill(Tone.Red), Skin.Trough, Tone.Red.Top().WithAlpha(0.45f));

        var trough = Bar(tone, BarHeight, out var fill, out var behind).Ref(out _backgroundBar);
        (_foregroundSliderBar, _foregroundSliderColorSprite, _backgroundSliderBar, _backgroundSliderColorSprite) = (fill, fill, behind, behind);
        trough.Add(Outlined(size: FontSize.Size36).Stretch(new Padding(Space.Tiny, 0)).Ref(out VorrText barValue));
        BarValueLabel = barValue;

        var valueTip = Tip(TextAnchor.UpperRight, Label().Ref(out VorrText tipValue)).Named("ValueTooltip").Width(TipWidth / 2);
        TooltipValueLabel = tipValue;
        ValueTooltipTweener = Motion.Pop(valueTip);

        var descriptionTip = Tip(TextAnchor.UpperRight, Paragraph(descriptionKey).Font(FontSize.Size36).Fill()).Named("DescriptionTooltip").Width(TipWidth);
        DescriptionTooltipTweener = Motion.Pop(descriptionTip);

        // Title, description and button start without text, because UpdateWarningState writes them
        // for the warning at hand. This tip joins the tap cycle only while a warning is shown.
        var warningTip = Tip(
                TextAnchor.UpperRight,
                Label().Font(FontSize.Size44).Style(TextStyleType.RedDark).Ref(out _warningTooltipTitleLabel),
                Paragraph().Font(FontSize.Size36).Fill().Ref(out _warningTooltipDescriptionLabel),
                SmallButton(null, OnTooltipButtonClicked, UI.Buttons.ButtonStyleType.Small_Rectangle_Green).Named("WarningTooltipButton")
                    .Ref(out _warningTooltipButtonLabel))
            .Named("WarningTooltip").Width(TipWidth);
        _warningTooltipTweener = Motion.Pop(warningTip);

        // A point without size from which the tips hang. Its shift of -TailInset cancels the
        // TailInset that Hang adds, so the tips' right edges meet the bar's right end.
        // OnLateUpdate moves this one point to shift all the tips together.
        var tips = Stack(Hang(valueTip), Hang(descriptionTip), Hang(warningTip)).Size(0).On(TextAnchor.LowerRight, -TailInset, Space.Small);
        _tips = tips.Rect;
        // Collected so that OnLateUpdate can move and tilt the tails of all three tips alike,
        // whichever is open.
        _tipTails.AddRange(((Widget[])[valueTip, descriptionTip, warningTip]).Select(Tail));
        var capsule = HudWidgets.Capsule(icon, width, trough.Fill()).Stretch().OnClick(OnOpenNextTooltipClicked);

        // The warning sits on the capsule's upper corner, clear of the numbers that fill the bar.
        return Stack(
                capsule,
                Icon("alert", 56).Named("Warning").On(TextAnchor.UpperRight, -Space.Medium, -Space.Tiny).Ref(out _warningIcon),
                tips)
            .Named(name)
            .Size(width + BarIconOffset, HudWidgets.BarHeight);
    }

    /// <summary>Sets the length of the bar, past its icon.</summary>
    public void SetBarWidth(float barWidth)
    {
        var element = Owner.Get<LayoutElement>()!;
        // The minimum is set along with the preferred width, so that a tight row can't squeeze the
        // bar below the chosen size.
        element.MinWidth = element.PreferredWidth = barWidth + BarIconOffset;
    }

    private static float BarIconOffset => HudWidgets.BarIconSize * 0.62f;

    // The tips hang from the bar's right end, so that those of the bars at the screen's right edge stay on the screen.
    private static Widget Hang(Widget tip) => tip.At(TextAnchor.UpperRight, TailInset, -Space.Small);

    private static float TailInset => Space.Huge + 32;

    /// <summary>
    /// Single throws unless exactly one image in the tip uses the tail sprite, so a tip's content
    /// must not use that sprite itself.
    /// </summary>
    private static RectTransform Tail(Widget tip) =>
        (RectTransform)tip.Owner.GetAllInChildren<Image>().Single(image => image.Sprite == Skin.BalloonTail).Transform;
}
