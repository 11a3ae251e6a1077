/*
 * Turns the tweener's time into a fraction for one property: Apply checks the delay, ProgressAt
 * scales the time, the curve eases it and the subclass writes the value. ResetTrack must come
 * before each run, because it clears the flag that lets InitializeTrack take the start value
 * again.
 */
namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>One animated property in a <see cref="Tweener"/>, with its own delay, duration and easing.</summary>
public abstract class TweenerTrackBase
{
    private bool _initialized;

    public float Delay { get; init; }

    public float Duration { get; init; }

    public Curve Curve { get; init; } = Curve.EaseInOut;

    public float EndTime => Delay + Duration;

    /// <summary>Writes the value for a fraction, which an overshooting curve takes outside 0 to 1.</summary>
    public abstract void UpdateComponentValue(float evaluatedTime);

    public void ResetTrack()
    {
        _initialized = false;
        ResetComponentValue();
    }

    public void InitializeTrack()
    {
        if (!_initialized)
        {
            // Runs again once the delay has passed, so a track without a fixed start picks up what
            // earlier tracks have left in the property by then.
            ResetComponentValue();
            _initialized = true;
        }
    }

    internal void Apply(float time, bool isPlaybackReversed)
    {
        if (time >= Delay)
        {
            InitializeTrack();
            UpdateComponentValue(Curve.Evaluate(ProgressAt(time)));
        }
        else if (isPlaybackReversed)
        {
            // A reverse run can step past the delay between two frames, so the start value is
            // written here; a forward run leaves the property alone until the delay is over.
            UpdateComponentValue(0);
        }
    }

    protected abstract void ResetComponentValue();

    private float ProgressAt(float time)
    {
        // With delay 1 and duration 2, time 2 gives 0.5. A duration of 0 counts as finished and
        // avoids the division.
        var progress = Duration > 0 ? (time - Delay) / Duration : 1;
        // Loop lets progress run past 1 and leaves the repeat to the curve, PingPong folds 1.25
        // back to 0.75, and other modes hold at exactly 1.
        return Curve.PostWrapMode switch
        {
            WrapMode.Loop => progress,
            WrapMode.PingPong => Mathf.PingPong(progress, 1),
            _ => time >= EndTime ? 1 : progress,
        };
    }
}
