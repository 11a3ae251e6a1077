/*
 * Drives one card through a chain of animator states: Idle, Flying, Dropping, then Turning at once
 * for a common card or after Waiting for a rarer one, then Revealed and Exiting. The calls come in
 * the order Initialize, Play, TriggerReveal if the card waits, and TriggerExit. Callbacks in the
 * clips move the card from its start to its finish anchor and update CurrentState, which the event
 * announces. The component's own Transform follows the anchor while poses move only the inner
 * body, so neither overwrites the other. Build must run before Initialize, since it creates the
 * parts being posed.
 */
using System.Collections;
using Quenbay.Engine.Animation;
using Quenbay.Engine.Input;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Opening;

/// <summary>One card of the opening scene: it flies out of the pack, drops face down into its slot, turns over and leaves.</summary>
public sealed class EarnCardAnimator : Component, ITemplated
{
    public const string IsRareParameter = "IsRare";
    public const string FlyTrigger = "Fly";
    public const string RevealTrigger = "Reveal";
    public const string ExitTrigger = "Exit";
    public const string RandomOffsetParameter = "RandomOffset";

    private const float FlyHeight = 1500;
    /// <summary>
    /// Gap between the two layers: with index 3 the shine sorts at 3 and the card at 1003, which
    /// keeps them apart while indices stay below 1000.
    /// </summary>
    private const int ShineOrders = 1000;
    private const float DropHeight = 900;

    private readonly float _randomRotation = 10;
    private readonly float _flyOffset = 0.1f;
    private readonly float _dropOffset = 0.1f;
    private readonly float _exitOffset = 0.33f;
    private readonly bool _useFullReparent = true;

    private Animator _animator = null!;
    private SpriteRenderer _glow = null!;
    private SpriteRenderer _rays = null!;
    private Color _shineColor = Color.White;
    private WorldSpaceBuildingCardView _cardView = null!;
    private Transform _body = null!;
    private Transform? _finishTransform;
    private Routine? _pause;
    private bool _wasRevealedManually;
    private float _flyDrift;
    private float _exitDrift;

    public delegate void StateChangedEventHandler(EarnCardAnimator card, AnimationState state);

    public event StateChangedEventHandler? OnStateChangedEventHandler;

    /// <summary>Ordered: a card at least <see cref="Shown"/> has landed.</summary>
    public enum AnimationState
    {
        None = 0,
        Shown = 1,
        Revealed = 2,
        Exit = 3,
    }

    public AnimationState CurrentState { get; private set; }

    public BuildingCardCollectionCard? Card { get; private set; }

    /// <summary>
    /// True for a card that is not Common until TriggerReveal is called. Play copies the answer
    /// into the animator, where it decides whether the card stops in Waiting.
    /// </summary>
    public bool ShouldManuallyReveal => Card?.BuildingProperties.BuildingRarity != BuildingRarity.Common && !_wasRevealedManually;

    public Widget Build()
    {
        var shine = Stack().Named("Shine").Ref(out Transform shineTransform);
        _rays = new SceneObject("Rays", shineTransform).Add(new SpriteRenderer { Sprite = Skin.Rays });
        _rays.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
        _glow = new SceneObject("Glow", shineTransform).Add(new SpriteRenderer { Sprite = Skin.Glow });
        _glow.Transform.LocalScale = new Vector3(4.2f, 4.2f, 1);
        return Stack(Stack(shine, Embed(out _cardView)).Ref(out _body))
            .Named(nameof(EarnCardAnimator))
            .With(new BoxCollider { Size = new Vector2(BuildingCardView.Width, BuildingCardView.Height) });
    }

    /// <summary>Cards that come later lie on top of earlier ones, and every card above every shine.</summary>
    public void SetSortingOrder(int index)
    {
        _rays.SortingOrder = _glow.SortingOrder = index;
        _cardView.SortingOrder = ShineOrders + index;
    }

    public void Initialize(BuildingCardCollectionCard card, PopupManager popupManager, Transform start, Transform finish)
    {
        // Set without raising the event, so that setting up the component again does not reach
        // subscribers as a step of the animation.
        SetState(AnimationState.None, raise: false);
        Card = card;
        _cardView.Initialize(card, popupManager);
        _finishTransform = finish;
        _wasRevealedManually = false;
        Transform.Position = start.Position;
        Transform.Rotation = start.Rotation;
        SetAnchorTransform(start);
        // Must follow SetAnchorTransform, which zeroes the local rotation. This lean of up to 10
        // degrees either way lasts for the flight, as anchoring to the finish clears it again.
        Transform.LocalRotation += Rng.Range(-_randomRotation, _randomRotation);
        (_flyDrift, _exitDrift) = (Rng.Range(-500f, 500f), Rng.Range(-300f, 300f));
        _shineColor = Color.Lerp(CardTones.Of(card.BuildingProperties.BuildingRarity).Top(), Color.White, 0.35f);
        Shine(0);
        PoseBody(Vector3.Zero, 0, 0.2f, 180, 0);
    }

    public void Deinitialize() => _cardView.Deinitialize();

    /// <summary>
    /// With reparenting the card sits at the anchor's origin and also takes on its scale: under a
    /// slot scaled 1.3 it shows at 1.3, because its own scale is put back to one.
    /// </summary>
    public void SetAnchorTransform(Transform anchor)
    {
        if (_useFullReparent)
        {
            Transform.SetParent(anchor);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = 0;
        }
        else
        {
            Transform.Position = anchor.Position;
            Transform.Rotation = anchor.Rotation;
        }

        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Fixes the rarity flag for the whole run, then holds the flight back by a random time of up
    /// to 0.1 s, so that cards started together do not move in step.
    /// </summary>
    public void Play()
    {
        _animator.SetBool(IsRareParameter, ShouldManuallyReveal);
        _animator.SetTrigger(FlyTrigger);
        HoldStill(Rng.Range(0, _flyOffset));
    }

    /// <summary>
    /// Only Waiting listens for this trigger. The field ends ShouldManuallyReveal but leaves the
    /// animator's IsRare parameter as Play set it, so the shine goes on through the turn and after
    /// it.
    /// </summary>
    public void TriggerReveal()
    {
        _animator.SetTrigger(RevealTrigger);
        _wasRevealedManually = true;
    }

    /// <summary>
    /// Exiting takes its speed from the random value between 0.67 and 1.33, so cards sent off
    /// together drift apart: the 0.5 s clip lasts about 0.75 s at the slowest and 0.38 s at the
    /// fastest.
    /// </summary>
    public void TriggerExit()
    {
        _animator.SetTrigger(ExitTrigger);
        _animator.SetFloat(RandomOffsetParameter, Rng.Range(1 - _exitOffset, 1 + _exitOffset));
    }

    /// <summary>
    /// Skips the exit clip. With the animator stopped, the clip will not reach OnCardExit, so the
    /// Exit state is set and announced here.
    /// </summary>
    public void ForceExit()
    {
        StopRoutine(_pause);
        _animator.Stop();
        SetState(AnimationState.Exit);
    }

    /// <summary>Raised by the flight clip once the card is out of view.</summary>
    public void OnCardLeftScreen()
    {
        if (_finishTransform is not null)
        {
            SetAnchorTransform(_finishTransform);
        }

        HoldStill(Rng.Range(0, _dropOffset));
    }

    public void OnCardShown() => SetState(AnimationState.Shown);

    public void OnCardRevealed() => SetState(AnimationState.Revealed);

    public void OnCardExit() => SetState(AnimationState.Exit);

    protected override void OnCreate()
    {
        _animator = Owner.Add<Animator>();
        _animator.AddState("Idle").Pose(_ => PoseBody(Vector3.Zero, 0, 0.2f, 180, 0)).On(FlyTrigger, "Flying");
        _animator.AddState("Flying", 0.5f)
            .At(0, () => AudioManager.PlayClip(Clip.CardSlide))
            .Pose(t => PoseBody(new Vector3(_flyDrift * t, FlyHeight * t, 0), 540 * t, Mathf.Lerp(0.3f, 1.2f, t), 180, 30 * t), Curve.EaseIn)
            .AtEnd(OnCardLeftScreen)
            .Then("Dropping");
        // Starts 900 above the slot and settles on it face down. Shown is set at the end; then a
        // common card meets the guarded Then and turns, while a rarer one falls through to
        // Waiting, so the guarded call has to come first.
        _animator.AddState("Dropping", 0.45f)
            .Pose(t => PoseBody(new Vector3(0, DropHeight * (1 - t), 0), 0, Mathf.Lerp(1.25f, 1, t), 180, 20 * (1 - t)), Curve.EaseOut)
            .AtEnd(() => AudioManager.PlayClip(Clip.CardDrop))
            .AtEnd(OnCardShown)
            .Then("Turning", () => !_animator.GetBool(IsRareParameter))
            .Then("Waiting");
        // Everything moves by one full sine period per loop, so the bob, the swell and the shine,
        // which swings between 0.15 and 0.45, join up without a jump.
        _animator.AddState("Waiting", 1.2f).Looping()
            .Pose(t => PoseBody(new Vector3(0, 10 * MathF.Sin(t * MathF.Tau), 0), 0, 1 + (0.025f * MathF.Sin(t * MathF.Tau)), 180, 0), Curve.Linear)
            .Pose(t => Shine(0.3f + (0.15f * MathF.Sin(t * MathF.Tau))), Curve.Linear)
            .On(RevealTrigger, "Turning");
        // Flip goes from 180, face down, to 0, face up. The half sine lifts the card by 80 and
        // swells it to 1.18 midway, and brings both back to rest by the end.
        _animator.AddState("Turning", 0.55f)
            .At(0, () => AudioManager.PlayClip(Clip.CardTurn))
            .Pose(t => PoseBody(new Vector3(0, 80 * MathF.Sin(t * MathF.PI), 0), 0, 1 + (0.18f * MathF.Sin(t * MathF.PI)), 180 * (1 - t), 0), Curve.EaseInOut)
            .Pose(t => Shine(IsRare ? 0.3f + (t * 1.1f) : 0), Curve.EaseIn)
            .AtEnd(() =>
            {
                if (IsRare)
                {
                    AudioManager.PlayClip(Clip.RewardPling);
                }
            })
            .AtEnd(OnCardRevealed)
            .Then("Revealed");

        // A rare card keeps shining once it has been turned by hand.
        _animator.AddState("Revealed", 2f).Looping()
            .Pose(t => PoseBody(Vector3.Zero, 0, 1, 0, 3 * MathF.Sin(t * MathF.Tau)), Curve.Linear)
            .Pose(t => Shine(IsRare ? 0.85f + (0.15f * MathF.Sin(t * MathF.Tau)) : 0), Curve.Linear);
        _animator.AddState("Exiting", 0.5f).SpeedFrom(RandomOffsetParameter)
            .At(0, () => AudioManager.PlayClip(Clip.CardSlide, volumeScale: 0.6f))
            .Pose(t => PoseBody(new Vector3(_exitDrift * t, -1600 * t, 0), -90 * t, Mathf.Lerp(1, 0.7f, t), 0, -40 * t), Curve.EaseIn)
            .Pose(t => Shine(IsRare ? 0.85f * (1 - t) : 0), Curve.Linear)
            .AtEnd(OnCardExit);
        // Registered on AnyState, so a card can be sent off even before it has landed or turned.
        _animator.AnyState.On(ExitTrigger, "Exiting");
    }

    private bool IsRare => _animator.GetBool(IsRareParameter);

    /// <summary>
    /// Zero strength hides both sprites. Opacity stops growing at 1 but the size of the rays goes
    /// on to 1.4: strength 0.3 gives a scale of 1.6 * 0.86 = 1.376, 1 gives 1.6, and the 1.4 at the
    /// end of a rare card's turn gives 1.728. The rays rotate only while a pose keeps calling this.
    /// </summary>
    private void Shine(float strength)
    {
        _glow.Enabled = _rays.Enabled = strength > 0;
        _glow.Color = _shineColor.WithAlpha(Math.Min(strength, 1) * 0.9f);
        _rays.Color = _shineColor.WithAlpha(Math.Min(strength, 1) * 0.55f);
        _rays.Transform.LocalRotation += Time.Delta * 20;
        var swell = 1.6f * (0.8f + (0.2f * Math.Min(strength, 1.4f)));
        _rays.Transform.LocalScale = new Vector3(swell, swell, 1);
    }

    private void PoseBody(Vector3 offset, float spin, float scale, float flip, float tilt)
    {
        _body.LocalPosition = offset;
        _body.LocalRotation = spin;
        _body.LocalScale = new Vector3(scale, scale, 1);
        _cardView.Flip = flip;
        _cardView.Tilt = tilt;
    }

    private void SetState(AnimationState state, bool raise = true)
    {
        // Assigned before the event is raised, so a handler that reads CurrentState sees the new
        // value.
        CurrentState = state;
        if (raise)
        {
            OnStateChangedEventHandler?.Invoke(this, state);
        }
    }

    private void HoldStill(float seconds)
    {
        // An earlier pause is cancelled first; its end would otherwise set the speed back to 1 in
        // the middle of the new hold.
        StopRoutine(_pause);
        _pause = StartRoutine(Pause(seconds));
    }

    private IEnumerator Pause(float seconds)
    {
        _animator.Speed = 0;
        yield return new WaitForSeconds(seconds);
        _animator.Speed = 1;
    }
}
