using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Wheel.Views;

public sealed partial class WheelOfFortuneView : ITemplated
{
    private const int SliceTotal = 12;
    private const int Lamps = 24;
    private const float LampRadius = 272;
    private const float WheelSide = 600;
    private const float ArrowHeight = 150;
    private const float ArrowPivotFromTop = 112;

    // How far an arrow's top stands from the middle of the wheel: it turns about a point just outside the rim, and its point
    // reaches in over the rim.
    private const float ArrowReach = (WheelSide / 2) + 10 + ArrowPivotFromTop;

    // The wheel with one arrow is drawn this much larger than its baked parts; its arrow may stand out over the frame's top edge.
    private const float SingleArrowScale = 1.55f;
    private const float BoxSide = WheelSide * SingleArrowScale;

    private readonly WheelOfFortuneType _wheelOfFortuneType;
    private readonly float _spinLoops = 4;
    private readonly float _spinTime = 4.2f;
    private readonly Curve _spinAnimationCurve = Curve.Through((0, 0), (0.12f, 0.06f), (0.45f, 0.7f), (0.8f, 0.97f), (1, 1));
    private readonly float _endAdjustmentTime = 0.2f;
    private readonly float _endWaitTime = 0.6f;
    private readonly float _arrowLampForce = 6;
    private readonly float _arrowSnapForce = 90;
    private readonly List<RectTransform> _wheelToSpin = [];
    private readonly List<RectTransform> _arrowsToAnimate = [];
    private readonly List<WheelOfFortuneSliceView> _slices = [];
    private readonly List<WheelOfFortuneLamp> _lamps = [];
    private readonly List<SceneObject> _spinSuccessParticles = [];
    private Tweener _introTweener = null!;
    private SceneObject _spinningParticles = null!;

    public WheelOfFortuneView(WheelOfFortuneType wheelOfFortuneType) => _wheelOfFortuneType = wheelOfFortuneType;

    /// <summary>
    /// The wheel with an arrow above and one below is drawn smaller, so that both arrows stay within the same box as the
    /// one-arrow wheel: the lower one would otherwise hang out below the popup's frame.
    /// </summary>
    public Widget Build() =>
        Build(_wheelOfFortuneType == WheelOfFortuneType.OppositeRewardChoice ? BoxSide / 2 / ArrowReach : SingleArrowScale);

    /// <param name="scale">How much bigger than its baked parts the wheel is drawn.</param>
    private Widget Build(float scale)
    {
        var spinner = Stack().Size(WheelSide);
        for (var i = 0; i < SliceTotal; i++)
        {
            var slice = new WheelOfFortuneSliceView();
            _slices.Add(slice);
            var widget = Embed(slice).Named($"Slice{i}").On(TextAnchor.MiddleCenter);
            widget.Rect.Pivot = new Vector2(0.5f, WheelOfFortuneSliceView.ApexFromBottom / WheelOfFortuneSliceView.Height);
            widget.Rect.AnchoredPosition = Vector2.Zero;
            widget.Rect.LocalRotation = i * Degrees360 / SliceTotal;
            spinner.Add(widget);
        }

        spinner.Add(Picture("wheels/fortune_rim", WheelSide, WheelSide).Stretch());
        for (var i = 0; i < Lamps; i++)
        {
            var lamp = new WheelOfFortuneLamp();
            _lamps.Add(lamp);
            var angle = (i + 0.5f) * MathF.Tau / Lamps;
            spinner.Add(Embed(lamp).On(TextAnchor.MiddleCenter, LampRadius * MathF.Sin(angle), LampRadius * MathF.Cos(angle)));
        }

        _wheelToSpin.Add(spinner.Rect);

        var top = Arrow(flipped: false);
        var wheel = Stack(
                spinner,
                Stack(Sparkles()).Stretch().Ref(out _spinningParticles),
                Picture("wheels/hub", 120, 120),
                top)
            .Size(WheelSide).Scale(scale);
        if (_wheelOfFortuneType == WheelOfFortuneType.OppositeRewardChoice)
        {
            wheel.Add(Arrow(flipped: true));
        }

        var sparkle = Stack(Sparkles()).Stretch().Ref(out SceneObject burst);
        _spinSuccessParticles.Add(burst);
        wheel.Add(sparkle);
        var root = Stack(wheel).Size(BoxSide);
        _introTweener = Motion.Pop(root);
        return root;
    }

    private Widget Arrow(bool flipped)
    {
        var arrow = Picture("wheels/arrow", 120, ArrowHeight).Named("Arrow").On(TextAnchor.MiddleCenter, 0, (WheelSide / 2) + 10);
        arrow.Rect.Pivot = new Vector2(0.5f, 1 - (ArrowPivotFromTop / ArrowHeight));
        var holder = Stack(arrow).Size(0).On(TextAnchor.MiddleCenter);
        if (flipped)
        {
            holder.Rect.LocalRotation = Degrees180;
        }

        _arrowsToAnimate.Add(arrow.Rect);
        return holder;
    }
}
