/*
 * Interpolates a decimal between two values, frame by frame. StartTweening stores the callback,
 * range and duration; OnUpdate then advances the clock and hands the curve's value to the
 * callback. A non-null callback is what marks a run as active. The event is raised only when a run
 * reaches its end in OnUpdate, not after StopTweening or a start without a duration.
 */
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Counts from one number to another over time and hands every value on the way to a callback.</summary>
public sealed class NumberTweener : Component
{
    private SetValueDelegate? _callback;
    private decimal _fromValue;
    private decimal _toValue;
    private float _currentTime;
    private float _duration;

    public delegate void SetValueDelegate(decimal value);

    public event Action? FinishedTweeningEvent;

    public Curve Curve { get; init; } = Curve.EaseInOut;

    public float DefaultDuration { get; init; } = 1;

    public bool IsTweening => _callback is not null;

    public void StartTweening(decimal to, SetValueDelegate callback) => StartTweening(_fromValue, to, callback);

    public void StartTweening(decimal from, decimal to, SetValueDelegate callback) => StartTweening(from, to, DefaultDuration, callback);

    public void StartTweening(decimal from, decimal to, float duration, SetValueDelegate callback)
    {
        // Handled apart because OnUpdate divides by the duration.
        if (duration <= 0)
        {
            callback(to);
            return;
        }

        (_callback, _fromValue, _toValue, _duration, _currentTime) = (callback, from, to, duration, 0);
    }

    public void StopTweening() => _callback = null;

    protected override void OnUpdate()
    {
        if (_callback is null)
        {
            return;
        }

        _currentTime = Math.Min(_currentTime + Time.Delta, _duration);
        _callback(_fromValue + ((decimal)Curve.Evaluate(_currentTime / _duration) * (_toValue - _fromValue)));
        // The callback may have stopped this run or started another, which sets the clock back to
        // 0; in both cases nothing has finished here.
        if (_currentTime >= _duration && IsTweening)
        {
            // Cleared before the event, so that a handler can start the next run without losing
            // it.
            StopTweening();
            FinishedTweeningEvent?.Invoke();
        }
    }
}
