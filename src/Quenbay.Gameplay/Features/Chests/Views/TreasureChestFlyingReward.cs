/*
 * Plays a short flight for a reward's picture and then destroys its own object, so the creator
 * need not remove it. Build sets up the animator, and Initialize supplies the sprite and a random
 * sideways drift.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Rewards;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>The picture of a reward that leaps out of the open chest and fades as the reward card takes over.</summary>
public sealed class TreasureChestFlyingReward : Component, ITemplated
{
    private const string FlyState = "Fly";
    private const float FlightSeconds = 0.7f;
    private const float Rise = 420;

    private Image _image = null!;
    private RectTransform _rect = null!;
    private CanvasGroup _group = null!;
    /// <summary>
    /// The pose callback reads this on each step, so Initialize can set it after the animator has
    /// been built.
    /// </summary>
    private float _drift;

    public Widget Build() =>
        Stack(Icon(240).Ref(out _image).Ref(out _rect))
            .With(_group = new CanvasGroup())
            .With(BuildAnimator());

    public void Initialize(RewardItemData itemData)
    {
        _image.Sprite = itemData.Sprite;
        _drift = Rng.Range(-160f, 160f);
    }

    /// <summary>Called when the flight is over.</summary>
    public void OnFlyingFinished() => Owner.Destroy();

    private Animator BuildAnimator()
    {
        var animator = new Animator();
        // The rise slows towards the top: at t = 0.5 it is 420 * 0.75 = 315. The picture grows
        // from 0.4 to 1.2 in the first 0.25 seconds and fades from 0.45 seconds to the end.
        animator.AddState(FlyState, FlightSeconds)
            .Pose(t => _rect.AnchoredPosition = new Vector2(_drift * t, Rise * (1 - ((1 - t) * (1 - t)))), Curve.Linear)
            .Pose(0, 0.25f, t => _rect.LocalScale = new Vector3(0.4f + (0.8f * t), 0.4f + (0.8f * t), 1), Curve.Overshoot)
            .Pose(0.45f, FlightSeconds, t => _group.Alpha = 1 - t)
            .AtEnd(OnFlyingFinished);
        return animator;
    }
}
