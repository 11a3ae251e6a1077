/*
 * Flies a check-mark from one point to another, reports its arrival and then destroys its owner,
 * so each instance serves one flight. Build makes one tweener with three tracks, for x, y and
 * scale, and Initialize aims and starts it. OnFinished ends the flight.
 */
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Views;

/// <summary>A check-mark that flies from a collected daily quest to the mark of the bonus quest that it fills.</summary>
public sealed class FlyingQuestObject : Component, ITemplated
{
    private Tweener _tweener = null!;
    private TransformPositionXTweenerTrack _transformPositionXTweenerTrack = null!;
    private TransformPositionYTweenerTrack _transformPositionYTweenerTrack = null!;
    private Action<FlyingQuestObject>? _onComplete;

    public Widget Build()
    {
        var widget = Glyph(Skin.Check, 84).Tint(Tone.Green.Line()).Named(nameof(FlyingQuestObject));
        // X and y ease differently, which bends the path instead of drawing a straight line. All
        // three tracks last 0.55 seconds, so position and scale arrive together.
        _transformPositionXTweenerTrack = new(widget.Rect, null, 0) { Duration = 0.55f, Curve = Curve.EaseInOut };
        _transformPositionYTweenerTrack = new(widget.Rect, null, 0) { Duration = 0.55f, Curve = Curve.EaseIn };
        var grow = new TransformScaleTweenerTrack(widget.Rect, new Vector3(1.5f, 1.5f, 1), Vector3.One) { Duration = 0.55f };
        return widget.With(_tweener = new Tweener(_transformPositionXTweenerTrack, _transformPositionYTweenerTrack, grow));
    }

    public void Initialize(Vector3 start, Vector3 target, Action<FlyingQuestObject> onComplete)
    {
        _onComplete = onComplete;
        // The starting position must be in place before the tweener plays, as the tracks receive
        // only their targets here.
        Transform.Position = start;
        _transformPositionXTweenerTrack.SetTarget(target.X);
        _transformPositionYTweenerTrack.SetTarget(target.Y);
        _tweener.FinishedPlaying += OnFinished;
        _tweener.PlayFromStart();
    }

    /// <summary>
    /// Covers an object destroyed in mid-flight, when OnFinished has not yet removed the handler;
    /// onComplete is not called then. After a normal landing this removal does nothing.
    /// </summary>
    protected override void OnDestroy() => _tweener.FinishedPlaying -= OnFinished;

    private void OnFinished(Tweener tweener)
    {
        _tweener.FinishedPlaying -= OnFinished;
        // The callback runs before the destruction, so it receives an object whose owner has not
        // yet been told to go.
        _onComplete?.Invoke(this);
        Owner.Destroy();
    }
}
