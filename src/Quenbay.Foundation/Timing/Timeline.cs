using Quenbay.Foundation.Saving;

namespace Quenbay.Foundation.Timing;

/// <summary>A clock with its own speed and the actions that wait on it, in due order. It starts at 0 on every load.</summary>
public sealed class Timeline : IStorable, IEquatable<Timeline>
{
    private const string TimeScaleKey = "TimeScale";

    private static readonly Comparer<TimedAction> DueOrder =
        Comparer<TimedAction>.Create((left, right) => (left.Time, left.Sequence).CompareTo((right.Time, right.Sequence)));

    // A sorted set rather than a heap: cancelling has to be as cheap as scheduling, and ties have to keep their order.
    private readonly SortedSet<TimedAction> _queue = new(DueOrder);
    private readonly StorageDictionary _storage;
    private readonly TimeGroup _timeGroup;
    private double _timeScale;
    private long _scheduled;

    public Timeline(StorageDictionary? storage, TimeGroup group)
    {
        _storage = storage ?? new StorageDictionary();
        _timeGroup = group;
        _timeScale = _storage.Get(TimeScaleKey, 1.0);
    }

    public double Time { get; private set; }

    /// <summary>Timeline seconds for each second of trusted time.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentException("TimeScale must be a positive number.");
    }

    public int Count => _queue.Count;

    public bool HasActions => Count > 0;

    /// <summary>Seconds of trusted time until the first action is due.</summary>
    public double TimeNext => HasActions && TimeScale > 0 ? (_queue.Min.Time - Time) / TimeScale : double.MaxValue;

    public TimedAction Schedule(Action action, double delay)
    {
        // Written so that NaN is refused too: at the head of the queue it would hold up every other action for good.
        if (!(delay >= 0))
        {
            throw new ArgumentException("delay must be a positive number.");
        }

        var timedAction = new TimedAction(Time + delay, action, this, _scheduled++);
        _queue.Add(timedAction);
        return timedAction;
    }

    public bool Cancel(TimedAction timedAction)
    {
        if (_queue.TryGetValue(timedAction, out var queued) && queued == timedAction)
        {
            return _queue.Remove(queued);
        }

        var first = new TimedAction(timedAction.Time, timedAction.Action, this, long.MinValue);
        var last = new TimedAction(timedAction.Time, timedAction.Action, this, long.MaxValue);
        foreach (var other in _queue.GetViewBetween(first, last))
        {
            if (other == timedAction)
            {
                return _queue.Remove(other);
            }
        }

        return false;
    }

    public double RemainingTime(TimedAction timedAction) => timedAction.Time - Time;

    /// <summary>Advances the clock, but never past an action that has not run.</summary>
    public void AddTime(double deltaSeconds)
    {
        Time += TimeScale * deltaSeconds;
        if (HasActions)
        {
            Time = Math.Min(Time, _queue.Min.Time);
        }
    }

    public void ExecuteNext()
    {
        if (!HasActions)
        {
            return;
        }

        var next = _queue.Min;
        _queue.Remove(next);
        Time = next.Time;
        next.Action();
    }

    public Action? PeekNextAction() => HasActions ? _queue.Min.Action : null;

    public Wait YieldFor(double delay)
    {
        var end = Time + delay;
        return new WaitUntil(() => Time > end);
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(TimeScaleKey, TimeScale);
        return _storage;
    }

    public bool Equals(Timeline? other) => other?._timeGroup == _timeGroup;

    public override bool Equals(object? obj) => Equals(obj as Timeline);

    public override int GetHashCode() => (int)_timeGroup;
}
