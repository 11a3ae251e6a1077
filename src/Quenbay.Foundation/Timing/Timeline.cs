using Quenbay.Foundation.Saving;

namespace Quenbay.Foundation.Timing;

/// <summary>A clock with its own speed and the actions that wait on it, in due order. It starts at 0 on every load.</summary>
public sealed class Timeline : IStorable, IEquatable<Timeline>
{
    private const string TimeScaleKey = "TimeScale";

    // A heap whose cancelled entries stay behind until they reach the top or outnumber the live ones: scheduling and cancelling
    // make no garbage, and the sequence keeps actions due at the same time in the order they were scheduled.
    private readonly PriorityQueue<TimedAction, (double Time, long Sequence)> _queue = new();
    private readonly HashSet<long> _live = [];
    private readonly List<(TimedAction, (double, long))> _kept = [];
    private readonly StorageDictionary _storage;
    private readonly TimeGroup _timeGroup;
    private double _timeScale;
    private long _scheduled;

    public Timeline(StorageDictionary? storage, TimeGroup group)
    {
        _storage = storage ?? new StorageDictionary();
        _timeGroup = group;
        // A damaged scale would stop the timeline for good or make every delay on it unschedulable.
        _timeScale = _storage.Get(TimeScaleKey, 1.0) is var scale && double.IsFinite(scale) && scale >= 0 ? scale : 1.0;
    }

    public double Time { get; private set; }

    /// <summary>Timeline seconds for each second of trusted time.</summary>
    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentException("TimeScale must be a positive number.");
    }

    public int Count => _live.Count;

    public bool HasActions => Count > 0;

    /// <summary>Seconds of trusted time until the first action is due.</summary>
    public double TimeNext => HasActions && TimeScale > 0 ? (Peek().Time - Time) / TimeScale : double.MaxValue;

    public TimedAction Schedule(Action action, double delay)
    {
        // Written so that NaN is refused too: at the head of the queue it would hold up every other action for good.
        if (!(delay >= 0))
        {
            throw new ArgumentException("delay must be a positive number.");
        }

        var timedAction = new TimedAction(Time + delay, action, this, _scheduled++);
        _queue.Enqueue(timedAction, (timedAction.Time, timedAction.Sequence));
        _live.Add(timedAction.Sequence);
        return timedAction;
    }

    public bool Cancel(TimedAction timedAction)
    {
        if (!_live.Remove(timedAction.Sequence))
        {
            // Not the entry itself: the earliest one scheduled with the same callback at the same time stands for it.
            long? match = null;
            foreach (var (other, _) in _queue.UnorderedItems)
            {
                if (other == timedAction && _live.Contains(other.Sequence) && (match is null || other.Sequence < match))
                {
                    match = other.Sequence;
                }
            }

            if (match is not { } sequence)
            {
                return false;
            }

            _live.Remove(sequence);
        }

        if (_queue.Count > 64 && _queue.Count > 2 * _live.Count)
        {
            Compact();
        }

        return true;
    }

    public double RemainingTime(TimedAction timedAction) => timedAction.Time - Time;

    /// <summary>Advances the clock, but never past an action that has not run.</summary>
    public void AddTime(double deltaSeconds)
    {
        Time += TimeScale * deltaSeconds;
        if (HasActions)
        {
            Time = Math.Min(Time, Peek().Time);
        }
    }

    public void ExecuteNext()
    {
        if (!HasActions)
        {
            return;
        }

        var next = Peek();
        _queue.Dequeue();
        _live.Remove(next.Sequence);
        Time = next.Time;
        next.Action();
    }

    public Action? PeekNextAction() => HasActions ? Peek().Action : null;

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

    /// <summary>The first live action; only called while there is one.</summary>
    private TimedAction Peek()
    {
        while (!_live.Contains(_queue.Peek().Sequence))
        {
            _queue.Dequeue();
        }

        return _queue.Peek();
    }

    private void Compact()
    {
        _kept.Clear();
        foreach (var item in _queue.UnorderedItems)
        {
            if (_live.Contains(item.Element.Sequence))
            {
                _kept.Add(item);
            }
        }

        _queue.Clear();
        _queue.EnqueueRange(_kept);
        _kept.Clear();
    }

    public bool Equals(Timeline? other) => other?._timeGroup == _timeGroup;

    public override bool Equals(object? obj) => Equals(obj as Timeline);

    public override int GetHashCode() => (int)_timeGroup;
}
