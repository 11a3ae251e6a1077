/*
 * Lays out the splash and builds the animator whose callbacks move LoadingState onwards. The intro
 * ends in FinishedIntro and hands over to a looping idle. The outro is started from outside
 * through StartOutroAnimation or, with RunsToItsEnd, by the idle clip itself, and ends in
 * FinishedOutro.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.GameModel.Startup.Splash;

public sealed partial class SplashScreenAnimationView : ITemplated
{
    private const string MakerName = "Larkvane";
    private const string IdleAnimation = "IdleAnimation";

    private CanvasGroup _screen = null!;
    private RectTransform _emblem = null!;
    private RectTransform _vane = null!;
    private RectTransform _name = null!;

    public Widget Build() =>
        LoaderBackdrop.Behind(
            Stack(
                Picture("loader/mast", 400, 240).On(TextAnchor.MiddleCenter, 0, -230),
                Picture("loader/vane", 640, 440).On(TextAnchor.MiddleCenter, 0, 60).Ref(out _vane))
                .Size(640).On(TextAnchor.MiddleCenter, 0, 230).Ref(out _emblem),
            Title().Text(Localization.Literal(MakerName)).Points(210).Size(1400, 280).On(TextAnchor.MiddleCenter, 0, -250).Ref(out _name))
        .With(_screen = new CanvasGroup { Alpha = 0 })
        .With(_animator = BuildAnimator());

    private Animator BuildAnimator()
    {
        var animator = new Animator { UseUnscaledTime = true };
        // The vane makes two full turns and so ends facing as at 0 degrees, where the idle swing
        // begins without a jump. The name stays hidden for the first third: at t = 0.5 its curve
        // gets 3 * 0.5 - 1 = 0.5, and from t = 2/3 on it gets 1.
        animator.AddState(IntroAnimation, 1.2f)
            .Pose(0, 0.25f, t => _screen.Alpha = t)
            .Pose(0, 0.5f, t => _emblem.LocalScale = new Vector3(t), Curve.Overshoot)
            .Pose(t => TurnVane(720 * t), Curve.EaseOut)
            .Pose(t => _name.LocalScale = new Vector3(Curve.Overshoot.Evaluate(Math.Clamp(3 * t - 1, 0, 1))))
            .AtEnd(FinishedIntro)
            .Then(IdleAnimation);

        // One whole sine per loop, 0 to 35 to -35 and back to 0 degrees, keeps the seam between
        // loops invisible.
        var idle = animator.AddState(IdleAnimation, 3).Looping().Pose(t => TurnVane(35 * MathF.Sin(MathF.Tau * t)));
        if (RunsToItsEnd)
        {
            idle.At(0.6f, StartOutroAnimation);
        }

        animator.AddState(OutroAnimation, 0.4f).Pose(t => _screen.Alpha = 1 - t, Curve.EaseIn).AtEnd(FinishedOutro);
        return animator;
    }

    private void TurnVane(float degrees) => _vane.LocalEulerAngles = new Vector3(0, degrees, 0);
}
