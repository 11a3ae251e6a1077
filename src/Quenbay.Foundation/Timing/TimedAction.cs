using System.Globalization;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Timing;

/// <summary>One entry of a timeline; two are equal when they run the same callback at the same time.</summary>
public readonly record struct TimedAction
{
    private readonly Timeline _timeline;

    internal TimedAction(double time, Action action, Timeline timeline, long sequence)
    {
        Time = time;
        Action = action;
        Sequence = sequence;
        _timeline = timeline;
    }

    /// <summary>When it is due, in its timeline's own seconds.</summary>
    public double Time { get; }

    public Action Action { get; }

    public double RemainingTime => _timeline.RemainingTime(this);

    public bool HasRemainingTime => RemainingTime >= 0;

    /// <summary>Orders the entries that are due at the same time.</summary>
    internal long Sequence { get; }

    public bool Cancel() => _timeline.Cancel(this);

    public bool Equals(TimedAction other) => Time.Equals(other.Time) && Action == other.Action;

    public override int GetHashCode()
    {
        const int offsetBasis = unchecked((int)2166136261);
        const int prime = 16777619;
        return (((offsetBasis ^ Time.GetHashCode()) * prime) ^ (Action?.GetHashCode() ?? 0)) * prime;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[Time={Time}, Action={Action.GetMethodName()}]");
}
