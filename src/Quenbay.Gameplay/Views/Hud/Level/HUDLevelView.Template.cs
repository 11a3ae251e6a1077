using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Level;

public sealed partial class HUDLevelView : ITemplated
{
    private const float BadgeSize = 156;
    private const float BarWidth = 360;
    private const float TipWidth = 330;

    private CurrencyAnimationTarget _currencyAnimationTarget = null!;
    private NumberTweener _numberTweener = null!;
    private VorrText _levelLabel = null!;
    private Image _levelProgressBar = null!;
    private Tweener _levelUpTweener = null!;
    private LevelExtraXPEventView _levelExtraXPEventView = null!;
    private XPNeededView _xpNeededView = null!;

    /// <summary>The height of the widget, which its badge sets.</summary>
    public static float Height => BadgeSize;

    public XPNeededView XPNeededView => _xpNeededView;

    public LevelExtraXPEventView LevelExtraXPEventView => _levelExtraXPEventView;

    public Widget Build()
    {
        var trough = Bar(Tone.Purple, 44, out _levelProgressBar, out var behind);
        behind.Owner.SetActive(false);
        // The badge leads the bar, on its left, or on its right in a right-to-left language, as the other rows of the HUD turn round.
        var bar = Pill(trough.Fill()).PadAlongReading(new Padding(BadgeSize * 0.5f, Space.Medium, 0, 0)).Size(BarWidth, 76)
            .OnReadingEnd(TextAnchor.MiddleLeft, BadgeSize * 0.45f + (BarWidth / 2), 0);
        var badge = CurrencyAnimationTarget.On(HudWidgets.LevelBadge(BadgeSize, out _levelLabel), out _currencyAnimationTarget)
            .OnReadingEnd(TextAnchor.MiddleLeft, BadgeSize / 2, 0);
        _levelUpTweener = badge.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(badge.Rect, Vector3.One, new Vector3(1.35f, 1.35f, 1)) { Duration = 0.7f, Curve = Curve.Pulse },
            new TransformRotationZTweenerTrack(badge.Rect, 0, 360) { Duration = 0.7f, Curve = Curve.EaseInOut }));

        // Beside the bar rather than under it, where it would hide the builders and the cash; narrow enough, in two lines, to end
        // before the population bar on a 4:3 screen.
        var tip = Tip(TextAnchor.MiddleLeft, Label().Font(FontSize.Size36).Wrap().Ref(out VorrText tipText)).Named(nameof(XPNeededView)).Width(TipWidth);
        var show = Motion.Pop(tip);
        var group = tip.Owner.Get<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        var hide = tip.Owner.Add(new Tweener(
            new CanvasGroupAlphaTweenerTrack(group, 1, 0) { Duration = 0.2f },
            new TransformScaleTweenerTrack(tip.Rect, Vector3.One, new Vector3(0.8f, 0.8f, 1)) { Duration = 0.2f }));
        _xpNeededView = new XPNeededView(tipText, show, hide);
        var tipAnchor = Stack(tip.At(TextAnchor.MiddleLeft, Space.Large, 0)).Size(0).On(TextAnchor.MiddleLeft, (BadgeSize * 0.45f) + BarWidth, 0);

        _levelExtraXPEventView = new LevelExtraXPEventView(_levelProgressBar, Skin.BarFill(Tone.Purple), Skin.BarFill(Tone.Orange));
        return Stack(bar, badge, tipAnchor)
            .Named(nameof(HUDLevelView))
            .Size((BadgeSize * 0.45f) + BarWidth, BadgeSize)
            .OnClick(() => _xpNeededView.OnClicked())
            .With(_numberTweener = new NumberTweener())
            .With(_levelExtraXPEventView)
            .With(_xpNeededView);
    }
}
