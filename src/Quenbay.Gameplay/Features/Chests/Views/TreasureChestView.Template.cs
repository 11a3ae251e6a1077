/*
 * Builds the chest's widgets and the animator that carries it from falling in, through tapping and
 * opening, to closing. Build creates the widgets, the leaving tween and the animator, so it has to
 * run before Initialize, which uses them through ApplyLook and ApplyInput. The states move the
 * chest through Pose and swap the closed and open pictures through ShowLid. Control passes both
 * ways: taps set the triggers and flags that the states test, and the states call OnChestEntered,
 * OnChestOpened, OnChestLandmarkOpened and OnChestClosed at fixed moments.
 */
using Quenbay.Engine.Animation;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Solids;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

public sealed partial class TreasureChestView
{
    private const int TapsToOpen = 3;
    private const float ChestSize = 760;
    /// <summary>
    /// Shared by the fall in Enter, the leaving tween and the shadow's shrinking in Pose, so a
    /// change here affects all three.
    /// </summary>
    private const float DropHeight = 1300;

    private static readonly Template<TreasureChestFlyingReward> FlyingRewardTemplate = TemplateOf<TreasureChestFlyingReward>();

    private readonly Template<TreasureChestFlyingReward> _flyingRewardTemplate = FlyingRewardTemplate;
    private readonly Template<SpawnedParticles> _tapParticles = ParticlesAssetCollection.ChestTapStars;
    private Animator _animator = null!;
    private Tweener _leaveTweener = null!;
    private GraphicRaycastTarget _hitArea = null!;
    private Transform _flyParent = null!;
    private RectTransform _body = null!;
    private PerspectiveGroup _perspective = null!;
    private Image _closed = null!;
    private Image _open = null!;
    private Image _shadow = null!;
    private Image _glow = null!;
    private CanvasGroup _rays = null!;
    private CanvasGroup _chestGroup = null!;
    /// <summary>
    /// Kept apart from _inputEnabled because a landmark stops the taps first and the sounds only
    /// once it has been shown.
    /// </summary>
    private bool _animationSoundsActive = true;

    public Widget Build()
    {
        var body = Stack(
                Picture((Sprite?)null, ChestSize, ChestSize).Ref(out _closed),
                Picture((Sprite?)null, ChestSize, ChestSize).Ref(out _open))
            .Size(ChestSize).With(_perspective = new PerspectiveGroup { EyeDistance = 2600 }).Ref(out _body);
        // The glow, rays and shadow lie beside the body, not in it, so Pose can lift and tilt the
        // chest without moving them. The rewards' parent is inside this stack, so whatever still
        // hangs there moves and fades with the leaving chest.
        var leave = Stack(
                Glow(Palette.Sunlight, ChestSize * 1.5f).Ref(out _glow),
                Stack(Sunburst(Palette.Sunlight.WithAlpha(0.7f), ChestSize * 1.7f)).With(_rays = new CanvasGroup { Alpha = 0 }),
                Glyph(Skin.Glow, ChestSize * 0.9f).Tint(Palette.Navy.WithAlpha(0.45f)).Scale(1).On(TextAnchor.MiddleCenter, 0, -ChestSize * 0.36f)
                    .Ref(out _shadow),
                body,
                Stack().Named("Rewards").Ref(out _flyParent))
            .Size(ChestSize).With(_chestGroup = new CanvasGroup());
        _shadow.Transform.LocalScale = new Vector3(1, 0.28f, 1);
        // Takes the stack to the height from which Enter drops the chest, fading it on the way.
        // The hit area is not part of this stack and stays where it is.
        _leaveTweener = leave.Owner.Add(new Tweener(
            new AnchoredPositionTweenerTrack(leave.Rect, Vector2.Zero, new Vector2(0, DropHeight)) { Duration = 0.45f, Curve = Curve.Anticipate },
            new CanvasGroupAlphaTweenerTrack(_chestGroup, 1, 0) { Duration = 0.45f, Curve = Curve.EaseIn }));
        return Stack(
                leave,
                // The chest takes the taps on this area itself, and answers them with its own rattle, not with a button's click.
                HitArea().Size(ChestSize * 0.8f).Named("Chest").Ref(out _hitArea))
            .Size(ChestSize)
            .With(_animator = BuildAnimator());
    }

    private void ApplyLook(TreasureChestType type)
    {
        // A type without a case of its own gets the wooden pictures. The name has to fit both
        // icons, as in icons/chest_gold and icons/chest_gold_open.
        var name = type switch
        {
            TreasureChestType.Silver => "silver",
            TreasureChestType.Gold => "gold",
            TreasureChestType.Platinum => "platinum",
            _ => "wooden",
        };
        _closed.Sprite = SpriteLibrary.Get($"icons/chest_{name}");
        _open.Sprite = SpriteLibrary.Get($"icons/chest_{name}_open");
        _glow.Color = (type == TreasureChestType.Platinum ? Tone.Purple.Top() : Palette.Sunlight).WithAlpha(0.55f);
        ShowLid(open: false);
        _rays.Alpha = 0;
        _chestGroup.Alpha = 1;
        // Undoes an earlier Leave, so that the view can show another chest.
        _leaveTweener.StopAndReset();
    }

    private void ShowLid(bool open)
    {
        _closed.Enabled = !open;
        _open.Enabled = open;
    }

    /// <summary>
    /// Only clips played through here obey _animationSoundsActive; the reward clips and the woosh
    /// in Leave go straight to AudioManager.
    /// </summary>
    private void Sound(Clip clip, float delay = 0)
    {
        if (_animationSoundsActive)
        {
            AudioManager.PlayClip(clip, delay: delay);
        }
    }

    /// <summary>
    /// Sets the whole pose on each call, so an argument left out returns to rest instead of keeping
    /// its last value. Squash trades height for width: 0.16 gives 1.16 wide and 0.84 high.
    /// </summary>
    private void Pose(float y = 0, float squash = 0, float roll = 0, float pitch = 0, float yaw = 0, float scale = 1)
    {
        _body.AnchoredPosition = new Vector2(0, y);
        _body.LocalScale = new Vector3(scale * (1 + squash), scale * (1 - squash), 1);
        _body.LocalRotation = roll;
        _perspective.Pitch = pitch;
        _perspective.Yaw = yaw;
        // This is 1 on the ground and 0 at DropHeight: the shadow measures 1 by 0.28 under a
        // resting chest and 0.5 by 0.14 at y = 1300. The clamp keeps it at full size when a sway
        // takes y below zero.
        var height = Math.Clamp(1 - (y / DropHeight), 0, 1);
        _shadow.Transform.LocalScale = new Vector3(0.5f + (0.5f * height), 0.28f * (0.5f + (0.5f * height)), 1);
    }

    private Animator BuildAnimator()
    {
        var animator = new Animator();

        // It falls from above, lands with a thud and settles.
        animator.AddState("Enter", 1.05f)
            .At(0, () =>
            {
                ShowLid(open: false);
                Sound(Clip.TreasureChestEnter);
            })
            .Pose(0, 0.45f, t => Pose(y: DropHeight * (1 - t), pitch: 28 * (1 - t), yaw: -18 * (1 - t)), Curve.EaseIn)
            .Pose(0.45f, 1.05f, t => Pose(squash: 0.16f * MathF.Sin(MathF.PI * t * 2.2f) * (1 - t), yaw: 6 * MathF.Sin(MathF.PI * t)))
            .At(0.45f, () => Sound(Clip.TreasureChestShake))
            .AtEnd(OnChestEntered)
            .Then("Closed");

        // Each sine makes whole turns while t goes from 0 to 1, so the pose ends where it began
        // and the loop shows no jump.
        animator.AddState("Closed", 2.4f).Looping()
            .Pose(t => Pose(roll: 1.5f * MathF.Sin(MathF.Tau * t), yaw: 8 * MathF.Sin(MathF.Tau * t), y: 6 * MathF.Sin(MathF.Tau * 2 * t)))
            .On(Tapped, "Shake");

        // Each tap rattles the lid, a little harder each time, until it bursts.
        animator.AddState("Shake", 0.34f)
            .At(0, () => Sound(_tapsBeforeOpening switch { 1 => Clip.TreasureChestTap1, 2 => Clip.TreasureChestTap2, _ => Clip.TreasureChestTap3 }))
            .Pose(t =>
            {
                // Taps 1, 2 and 3 give strengths of 1, 1.4 and 1.8, because OnPointerClick counts
                // the tap before it sets the trigger.
                var strength = 0.6f + (0.4f * _tapsBeforeOpening);
                var fade = 1 - t;
                Pose(
                    roll: 9 * strength * MathF.Sin(MathF.Tau * 3 * t) * fade,
                    squash: -0.08f * strength * MathF.Sin(MathF.PI * t),
                    pitch: -10 * strength * MathF.Sin(MathF.PI * t),
                    scale: 1 + (0.05f * strength * MathF.Sin(MathF.PI * t)));
            })
            .Then("Open", () => _tapsBeforeOpening >= TapsToOpen)
            .Then("Closed");

        // The first reward comes out at 0.15 through OnChestOpened, without a further tap.
        animator.AddState("Open", 0.75f)
            .At(0, () =>
            {
                ShowLid(open: true);
                Sound(Clip.TreasureChestBurstOpen);
                ParticleType.Confetti.SpawnAt(_flyParent.Position, _flyParent).Play();
            })
            .Pose(0, 0.4f, t => Pose(scale: 1.22f - (0.22f * t), squash: -0.12f * (1 - t), pitch: -16 * (1 - t)), Curve.Overshoot)
            .Pose(0, 0.5f, t => _rays.Alpha = t)
            .At(0.15f, OnChestOpened)
            .Then("OpenIdle");

        // A landmark that is the last reward sets both HasLandmark and Close, and its reveal has
        // to come before the closing. The condition reads the _animator field, which Build assigns
        // only after BuildAnimator has returned, so it must not be tested earlier.
        animator.AddState("OpenIdle", 1.8f).Looping()
            .Pose(t => Pose(y: 8 * MathF.Sin(MathF.Tau * t), yaw: 5 * MathF.Sin(MathF.Tau * t)))
            .When(() => _animator.GetBool(HasLandmark), "Landmark")
            .On(Close, "Closing")
            .On(Tapped, "Toss");

        // The reward is already on its way when this starts, as OnPointerClick releases it before
        // setting Tapped. At 0.3 the toss is shorter than TapCooldown.
        animator.AddState("Toss", 0.3f)
            .Pose(t => Pose(y: 40 * MathF.Sin(MathF.PI * t), squash: 0.1f * MathF.Cos(MathF.PI * t) * (1 - t), roll: 4 * MathF.Sin(MathF.Tau * t)))
            .Then("OpenIdle");

        // A legendary find: the chest trembles and glows before it shows it off.
        animator.AddState("Landmark", 1.6f)
            .At(0, () => Sound(Clip.TreasureChestIdleWiggle))
            .Pose(t => Pose(roll: 6 * t * MathF.Sin(MathF.Tau * 9 * t), scale: 1 + (0.12f * t), pitch: -12 * t))
            .Pose(t => _glow.Transform.LocalScale = new Vector3(1 + t, 1 + t, 1))
            .At(1.4f, () => Sound(Clip.TreasureChestBurstOpen2))
            .AtEnd(OnChestLandmarkOpened)
            .Then("LandmarkClosing", () => _closeRequested)
            .Then("OpenIdle");

        // Both closings look the same and differ only in the number that tells OnChestClosed
        // whether a landmark was shown.
        AddClosing(animator, "Closing", landmark: 0);
        AddClosing(animator, "LandmarkClosing", landmark: 1);
        // No transition leads out of Shut: the chest sways here until Leave takes it away.
        animator.AddState("Shut", 2.4f).Looping()
            .Pose(t => Pose(roll: 1.2f * MathF.Sin(MathF.Tau * t), y: 4 * MathF.Sin(MathF.Tau * 2 * t)));
        return animator;
    }

    /// <summary>
    /// The lid drops at 0.12, and the squash and scale play from then on. The glow goes back to its
    /// normal size because Landmark leaves it at twice that.
    /// </summary>
    private void AddClosing(Animator animator, string name, int landmark) =>
        animator.AddState(name, 0.55f)
            .At(0.12f, () =>
            {
                ShowLid(open: false);
                Sound(Clip.TreasureChestClose);
            })
            .Pose(t => _rays.Alpha = 1 - t)
            .Pose(0.12f, 0.55f, t => Pose(squash: 0.14f * MathF.Sin(MathF.PI * t) * (1 - t), scale: 1.08f - (0.08f * t)))
            .Pose(0, 0.55f, t => _glow.Transform.LocalScale = Vector3.One)
            .AtEnd(() => OnChestClosed(landmark))
            .Then("Shut");
}
