using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Plings;

/// <summary>A label that pops out of something, floats up and is gone.</summary>
public class Pling(string icon) : Component, ITemplated
{
    protected const float IconSize = 72;

    private const float Rise = 120;

    // Well beyond the widest row and its rise: a city shows hundreds of plings at a time, most of them out of view.
    private const float DrawnMargin = 600;

    private VorrText _valueLabel = null!;
    private Tweener _introTweener = null!;
    private Tweener _moveTweener = null!;
    private Tweener.FinishedPlayingEventHandler _moveHandler = null!;
    private Tweener.FinishedPlayingEventHandler _outroHandler = null!;
    private ParticleType? _particleType;
    private Transform? _particleParent;
    private PlingPool? _pool;
    private PlingType _type;

    /// <summary>Raised when it has floated all the way, before it shrinks.</summary>
    public event Action<Pling>? PlingFinishedAnimatingEvent;

    /// <summary>Whether it waits in its pool; released twice, it must not be handed out twice.</summary>
    internal bool IsIdle { get; set; }

    public Widget Build()
    {
        var label = BuildLabel(Outlined(size: FontSize.Size58).Ref(out _valueLabel)).Gap(4);
        _introTweener = new Tweener(new TransformScaleTweenerTrack(label.Rect, Vector3.UnitZ, Vector3.One) { Duration = 0.22f, Curve = Curve.Overshoot });
        _moveTweener = new Tweener(new AnchoredPositionYTweenerTrack(label.Rect, 0, Rise) { Duration = 1.2f, Curve = Curve.EaseOut });
        (_moveHandler, _outroHandler) = (OnMoveFinished, OnOutroFinished);
        return Stack(label).Named(GetType().Name).With(_introTweener).With(_moveTweener).With(new CullingArea { Margin = DrawnMargin });
    }

    public void Initialize(ILocalizedString value, TextStyleType textStyle, ParticleType? particleType = null, Transform? particleParent = null)
    {
        (_particleType, _particleParent) = (particleType, particleParent);
        _valueLabel.LocalizedString = value;
        _valueLabel.ApplyStyle(textStyle);
        Owner.SetActive(false);
    }

    public void Show()
    {
        Owner.SetActive(true);
        if (IsLive)
        {
            _particleType?.SpawnAt(Transform.Position, _particleParent).Play();
            StartAnimation();
        }
    }

    /// <summary>Ends the pling at once: back to its pool to be shown again, or destroyed when it has none.</summary>
    public void Release()
    {
        if (IsDestroyed || IsIdle)
        {
            return;
        }

        _moveTweener.FinishedPlaying -= _moveHandler;
        _introTweener.FinishedPlaying -= _outroHandler;
        _moveTweener.StopIfPlaying();
        _introTweener.StopIfPlaying();
        PlingFinishedAnimatingEvent = null;
        if (_pool.IsAlive())
        {
            _pool.Return(this, _type);
        }
        else
        {
            Owner.Destroy();
        }
    }

    internal void ReturnTo(PlingPool pool, PlingType type) => (_pool, _type) = (pool, type);

    protected virtual Widget BuildLabel(Widget value) => Row(Icon(icon, IconSize), value);

    private void StartAnimation()
    {
        if (_introTweener.IsPlaying)
        {
            _introTweener.FinishedPlaying -= _outroHandler;
            _introTweener.Stop();
        }

        _introTweener.PlayFromStart();
        if (_moveTweener.IsPlaying)
        {
            _moveTweener.FinishedPlaying -= _moveHandler;
            _moveTweener.Stop();
        }

        _moveTweener.FinishedPlaying += _moveHandler;
        _moveTweener.PlayFromStart();
    }

    private void OnMoveFinished(Tweener tweener)
    {
        _moveTweener.FinishedPlaying -= _moveHandler;
        PlingFinishedAnimatingEvent?.Invoke(this);
        if (_introTweener.IsPlaying)
        {
            _introTweener.FinishedPlaying -= _outroHandler;
            _introTweener.Stop();
        }

        _introTweener.FinishedPlaying += _outroHandler;
        _introTweener.PlayReverseFromEnd();
    }

    private void OnOutroFinished(Tweener tweener)
    {
        _introTweener.FinishedPlaying -= _outroHandler;
        Release();
    }
}
