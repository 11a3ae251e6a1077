/*
 * Builds the VIP sequence's stage and the two animators that the other half of the class plays and
 * stops. Build also creates the camera component through which the end of the main tween is
 * reported, so it must run before Initialize subscribes to that component.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Vip;

public sealed partial class VIPSequenceView : ITemplated
{
    private const float RiseSeconds = 0.6f;
    private const float HoldSeconds = 1.8f;

    public Widget Build()
    {
        var crown = Icon("crown", 420).On(TextAnchor.MiddleCenter, 0, 120);
        var title = Title("vip_sequence_title").Style(Tone.Purple.TextStyle()).Points(150).On(TextAnchor.MiddleCenter, 0, -220);
        var subtitle = Outlined("vip_sequence_subtitle", tone: Tone.Purple).Points(64).On(TextAnchor.MiddleCenter, 0, -360);
        var stage = Stack(Sunburst(Tone.Purple.Top(), 1400), Sparkles(), crown, title, subtitle).Stretch().With(_vipSequenceCamera = new VIPSequenceCamera());

        // The crown rises and swells, then the sequence holds for a moment before it reports its end.
        var rise = new Tweener(
            new TransformScaleTweenerTrack(crown.Rect, new Vector3(0.2f, 0.2f, 1), Vector3.One) { Duration = RiseSeconds, Curve = Curve.Overshoot },
            new TransformScaleTweenerTrack(title.Rect, new Vector3(0, 0, 1), Vector3.One) { Delay = RiseSeconds / 2, Duration = RiseSeconds, Curve = Curve.Overshoot },
            new TransformScaleTweenerTrack(subtitle.Rect, Vector3.One, Vector3.One) { Duration = RiseSeconds + HoldSeconds });
        rise.FinishedPlaying += _ => _vipSequenceCamera.OnVIPSequenceFinished();
        _animators = [stage.Owner.Add(rise), crown.Owner.Add(Motion.Bob(crown.Rect))];
        return Backdrop(Tone.Purple).Add(stage).Named(nameof(VIPSequenceView)).Stretch().Blocking();
    }
}
