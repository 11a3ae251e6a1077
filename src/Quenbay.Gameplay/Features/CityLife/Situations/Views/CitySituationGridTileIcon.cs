/*
 * Turns taps on a bucket into progress on one fire. OnClick either starts Pour, which tips the
 * bucket, waits and then runs the first ProgressStep, or, with the bucket already tipped, starts a
 * ProgressStep directly. The two routines share _lastTapTime: each step writes it, and Pour
 * watches it to decide when to right the bucket. Initialize must supply the progressor and
 * settings before taps have any effect.
 */
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.UI.Widgets;
using Quenbay.Gameplay.Views.World.Icons;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>
/// The bucket over a burning building while the situation popup is open. Each tap pours water, and the water reaching the fire
/// is one step of progress; the bucket tips on the first tap and rights itself a second after the last.
/// </summary>
public sealed class CitySituationGridTileIcon : ButtonGridTileIconBase
{
    private const float TipSeconds = 0.18f;
    private const float TipAngle = -38;
    private const float IdleAfterSeconds = 1;

    private Tweener _tapTweener = null!;
    private Tweener _tipTweener = null!;
    private ParticleSystem _water = null!;
    private CitySituationBuildingProgressor? _progressor;
    private CitySituationAssetCollection.CitySituationSettings? _settings;
    /// <summary>
    /// Not null from the first tap until the bucket starts to right itself, so it doubles as the
    /// sign that the bucket is tipped or tipping.
    /// </summary>
    private Routine? _pourRoutine;
    private bool _isTipping;
    private double _lastTapTime;

    public override bool ShowWhileTilesHidden => true;

    public static ParticleSettings Water => new()
    {
        Duration = 0.1f,
        Burst = 16,
        Area = new Vector2(30, 10),
        Lifetime = (0.35f, 0.55f),
        Direction = (235, 305),
        Speed = (120, 260),
        Gravity = new Vector2(0, -900),
        Size = (14, 24),
        Colors = [Color.Hex(0x58C0EE), Color.Hex(0xA8E0F8), Color.White],
        Sprites = [SpriteLibrary.Get("effects/droplet")],
    };

    public void Initialize(CitySituationBuildingProgressor progressor, CitySituationAssetCollection.CitySituationSettings settings) =>
        (_progressor, _settings) = (progressor, settings);

    protected override Widget BuildContent()
    {
        var bucket = Icon("water_bucket", BubbleIconSize).Named("Bucket");
        _tipTweener = bucket.Owner.Add(new Tweener(new TransformRotationZTweenerTrack(bucket.Rect, 0, TipAngle) { Duration = TipSeconds }));
        var bubble = Bubble(bucket).Named("WaterBucket");
        _tapTweener = bubble.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(bubble.Rect, Vector3.One, new Vector3(1.18f, 1.18f, 1)) { Duration = 0.14f, Curve = Curve.Pulse }));
        // The water hangs on the tappable widget and not inside the bubble, so it takes part in
        // neither the pulse nor the tipping.
        var water = Stack().Size(0).With(_water = new ParticleSystem(Water)).With(new UIParticleRenderer(_water));
        return Floating(Tappable(bubble).Add(water.On(TextAnchor.LowerCenter, 0, -20)));
    }

    protected override void OnClick()
    {
        // Taps during the 0.18 seconds of tipping are dropped, not queued.
        if (_progressor is not { IsCompleted: false } || _settings is null || _isTipping)
        {
            return;
        }

        _tapTweener.PlayFromStart();
        AudioManager.PlayClip(_settings.ActiveIconTappedAudioClip);
        if (_pourRoutine is null)
        {
            _pourRoutine = StartRoutine(Pour());
        }
        else
        {
            StartRoutine(ProgressStep());
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(_pourRoutine);
        (_pourRoutine, _isTipping) = (null, false);
        _tipTweener.StopAndReset();
        base.OnDisable();
    }

    private IEnumerator Pour()
    {
        _isTipping = true;
        _tipTweener.PlayFromStart();
        yield return new WaitForRealSeconds(TipSeconds);
        _isTipping = false;
        StartRoutine(ProgressStep());
        // The step just started sets _lastTapTime and later taps move it on, so with steps at 0
        // and 0.6 seconds the wait ends at about 1.6.
        while (Time.RealNow - _lastTapTime < IdleAfterSeconds)
        {
            yield return null;
        }

        _tipTweener.PlayReverseFromEnd();
        _pourRoutine = null;
    }

    private IEnumerator ProgressStep()
    {
        _lastTapTime = Time.RealNow;
        _water.Play();
        // The shortest droplet life, 0.35 seconds, stands for the fall, so sound and progress come
        // when the first drops can vanish.
        yield return new WaitForRealSeconds(_water.Settings.Lifetime.Min);
        if (_settings is not null)
        {
            AudioManager.PlayClip(_settings.ProgressAddedAudioClip);
        }

        _progressor?.AddProgress(1);
    }
}
