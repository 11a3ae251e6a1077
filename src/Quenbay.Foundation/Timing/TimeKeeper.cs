/*
 * Replays elapsed trusted time over the three timelines, so that each scheduled action runs at its
 * own instant, even when hours offline are caught up in one call. AutoTick, called each frame by
 * TimeTicker, measures the gap since _lastTick and hands it to Advance, as Tick and TickTimeGroup
 * do with a gap of their caller's. Advance walks from one due action to the next, moves the clocks
 * together and runs the action between two steps. Pending actions are not saved, so after a load
 * they must be scheduled before the first AutoTick for the offline time to reach them.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Timing;

/// <summary>The clock behind every timed process: it advances the three timelines action by action, offline time included.</summary>
public sealed class TimeKeeper : IStorable
{
    private const int TickWarningThreshold = 500;
    private const int TickExceptionThreshold = 1000;
    private const string LastSessionTimeKey = "LastSessionTime";
    private const string RealTimelineKey = "RealTimeline";
    private const string GameTimelineKey = "GameTimeline";
    private const string VipTimelineKey = "VipTimeline";

    private readonly StorageDictionary _storage;
    private readonly Timeline _realTimeline;
    private readonly Timeline _gameTimeline;
    private readonly Timeline _vipTimeline;

    // In the order that breaks ties between actions due at the same instant.
    private readonly Timeline[] _timelines;
    /// <summary>
    /// The trusted UTC instant that the timelines have reached. During a catch-up it stands at the
    /// running action's instant, not at the present.
    /// </summary>
    private DateTime _lastTick;
    private bool _isAutoTicking;

    public TimeKeeper(StorageDictionary storage)
    {
        _storage = storage;
        _lastTick = ReadLastTick(storage);
        _realTimeline = new Timeline(storage.GetStorageDict(RealTimelineKey), TimeGroup.RealTime);
        _gameTimeline = new Timeline(storage.GetStorageDict(GameTimelineKey), TimeGroup.GameTime);
        _vipTimeline = new Timeline(storage.GetStorageDict(VipTimelineKey), TimeGroup.VIPTime);
        _timelines = [_realTimeline, _gameTimeline, _vipTimeline];
    }

    /// <summary>A damaged instant must not stop the game from loading at every start: it then counts from now, as a new game does.</summary>
    private static DateTime ReadLastTick(StorageDictionary storage)
    {
        try
        {
            return storage.GetDateTime(LastSessionTimeKey, AntiCheatDateTime.UtcNow);
        }
        catch (Exception error) when (error is ArgumentException or InvalidCastException)
        {
            Log.Warning($"[TimeKeeper] Unreadable {LastSessionTimeKey}: {error.Message}");
            return AntiCheatDateTime.UtcNow;
        }
    }

    /// <summary>
    /// Holds back AutoTick alone; Tick and TickTimeGroup still advance the timelines.
    /// </summary>
    public bool Paused { get; private set; }

    /// <summary>While an action runs, the seconds of the current tick that come after it; 0 outside a tick.</summary>
    public double RemainingDeltaSeconds { get; private set; }

    public double RealTime => _realTimeline.Time;

    public double GameTime => _gameTimeline.Time;

    public double VIPTime => _vipTimeline.Time;

    /// <summary>
    /// Counted from _lastTick, so an action replayed from offline time sees the midnight that
    /// followed its own instant.
    /// </summary>
    public double RealTimeSecondsUntilMidnightUTC => DateTimeUtils.SecondsUntilMidnight(_lastTick);

    public double RealTimeSecondsUntilMidnight => DateTimeUtils.SecondsUntilMidnightLocalTime(_lastTick);

    public double GetTime(TimeGroup group) => GetTimeline(group).Time;

    public double GetTimeScale(TimeGroup group) => GetTimeline(group).TimeScale;

    /// <summary>
    /// A refused change is logged and leaves the scale as it was. Zero is accepted and freezes the
    /// timeline, whose TimeNext then becomes double.MaxValue.
    /// </summary>
    public void SetTimeScale(TimeGroup group, double scale)
    {
        if (group == TimeGroup.RealTime)
        {
            Log.Error($"Cannot change {group}'s timeScale.");
        }
        else if (scale < 0)
        {
            Log.Error("timeScale must be Positive.");
        }
        else
        {
            GetTimeline(group).TimeScale = scale;
        }
    }

    /// <summary>A delay that is not a number, as from a damaged save, counts as none, like a negative one.</summary>
    public TimedAction ScheduleAction(Action action, double delay, TimeGroup group) =>
        GetTimeline(group).Schedule(action, delay > 0 ? delay : 0);

    /// <summary>
    /// Puts nothing in the queue: the wait ends once the timeline's Time is seen past the end, so
    /// it lasts longer while the timeline is paused or its scale is 0.
    /// </summary>
    public Wait WaitForSeconds(TimeGroup group, double seconds) => GetTimeline(group).YieldFor(seconds);

    /// <summary>Seconds from the instant that the timelines have reached to the date.</summary>
    public double GetSecondsUntilUnscaled(DateTime date)
    {
        // Local and unspecified dates are both read as wall time in LocalZone: 12:00 at an offset
        // of +2 hours becomes 10:00 UTC. Clearing the kind keeps GetUtcOffset from converting the
        // date between zones first.
        var utc = date.Kind == DateTimeKind.Utc ? date : date - SystemClock.LocalZone.GetUtcOffset(date.SpecifyKind(DateTimeKind.Unspecified));
        return (utc - _lastTick).TotalSeconds;
    }

    public double GetSecondsUntil(DateTime date, TimeGroup group) => GetSecondsUntilUnscaled(date) / GetTimeScale(group);

    public void Pause() => Paused = true;

    public void Unpause() => Paused = false;

    /// <summary>Catches up with the trusted clock. If an action throws, the next call carries on from that action's instant.</summary>
    public void AutoTick()
    {
        // An action may end up calling this. A nested run would advance to the present, and the
        // outer one would then add its remaining seconds a second time.
        if (_isAutoTicking)
        {
            Log.Error("[TimeKeeper] AutoTick cannot be called while another AutoTick is still Ticking.");
            return;
        }

        _isAutoTicking = true;
        try
        {
            // Read once, so that the time the actions themselves take is left for the next call.
            var now = AntiCheatDateTime.UtcNow;
            if (!Paused)
            {
                // A trusted clock that was set back gives a step of 0, as the timelines cannot run
                // backwards.
                Advance(_timelines, Math.Max(0, (now - _lastTick).TotalSeconds), movesLastTick: true);
            }

            // Also reached while paused, which drops the paused time instead of catching up on it
            // later. An exception skips it and leaves _lastTick where Advance stopped.
            _lastTick = now;
        }
        finally
        {
            _isAutoTicking = false;
        }
    }

    /// <summary>
    /// Moves _lastTick only when an action calls it during AutoTick; otherwise the next AutoTick
    /// still counts its whole gap on top.
    /// </summary>
    public void Tick(double deltaSeconds) => Advance(_timelines, deltaSeconds, _isAutoTicking);

    /// <summary>
    /// The seconds are taken before scaling: 10 on a timeline with scale 2 add 20 to its Time.
    /// </summary>
    public void TickTimeGroup(double deltaSeconds, TimeGroup group) => Advance([GetTimeline(group)], deltaSeconds, movesLastTick: false);

    public StorageDictionary Serialize()
    {
        _storage.Set(LastSessionTimeKey, _lastTick);
        _storage.Set(RealTimelineKey, _realTimeline);
        _storage.Set(GameTimelineKey, _gameTimeline);
        _storage.Set(VipTimelineKey, _vipTimeline);
        return _storage;
    }

    /// <summary>
    /// With 10 seconds remaining and an action due in 4, the first pass moves the clocks by 4,
    /// shows 6 as RemainingDeltaSeconds and runs the action; the second pass moves them by the last
    /// 6.
    /// </summary>
    private void Advance(ReadOnlySpan<Timeline> timelines, double remaining, bool movesLastTick)
    {
        try
        {
            var sameInstantActions = 0;
            while (true)
            {
                var next = Soonest(timelines);
                // An action due exactly at the end of the tick still runs in it. Without actions
                // TimeNext is double.MaxValue, so the whole rest becomes one step.
                var isDue = next.TimeNext <= remaining;
                var step = isDue ? next.TimeNext : remaining;
                RemainingDeltaSeconds = remaining - step;
                if (movesLastTick)
                {
                    // Must come before the action runs: the action reads dates against this
                    // instant, and a retry after an exception starts from it.
                    _lastTick = _lastTick.AddSeconds(step);
                }

                foreach (var timeline in timelines)
                {
                    timeline.AddTime(step);
                }

                if (!isDue)
                {
                    return;
                }

                // Takes the action off the queue before calling it, so one that throws is not run
                // again. What it schedules is considered in the next pass.
                next.ExecuteNext();
                sameInstantActions = InfiniteTickCheck(sameInstantActions, remaining, remaining - step);
                remaining -= step;
            }
        }
        finally
        {
            RemainingDeltaSeconds = 0;
        }
    }

    /// <summary>
    /// TimeNext is in trusted seconds, which makes timelines of different speeds comparable: 10
    /// seconds left at scale 2 come before 6 at scale 1. The strict comparison leaves a tie to the
    /// earlier timeline.
    /// </summary>
    private static Timeline Soonest(ReadOnlySpan<Timeline> timelines)
    {
        var soonest = timelines[0];
        foreach (var timeline in timelines[1..])
        {
            if (timeline.TimeNext < soonest.TimeNext)
            {
                soonest = timeline;
            }
        }

        return soonest;
    }

    /// <summary>
    /// Counts the actions in a row that used up none of the tick; any progress resets it to 0. An
    /// action that keeps rescheduling itself with no delay would otherwise hold Advance in its loop
    /// forever.
    /// </summary>
    private int InfiniteTickCheck(int counter, double previous, double current)
    {
        if (previous > current)
        {
            return 0;
        }

        if (counter == TickWarningThreshold)
        {
            Log.Warning(
                $"More than {TickWarningThreshold} timed actions completed at the same time! " +
                $"If this becomes {TickExceptionThreshold} the game will crash!");
        }
        else if (counter > TickExceptionThreshold)
        {
            var nextAction = Soonest(_timelines).PeekNextAction() switch
            {
                null => "N/A",
                { Target: DelayedAction delayedAction } => delayedAction.ToString(),
                var action => action.GetFullMethodName(),
            };
            throw new InvalidOperationException(
                $"More than {TickExceptionThreshold} timed actions completed at the same time! " +
                $"This is problerly due to an infinite loop! - Next Action: '{nextAction}'");
        }

        return counter + 1;
    }

    private Timeline GetTimeline(TimeGroup timeGroup) => timeGroup switch
    {
        TimeGroup.RealTime => _realTimeline,
        TimeGroup.GameTime => _gameTimeline,
        TimeGroup.VIPTime => _vipTimeline,
        _ => throw new ArgumentException($"Missing {nameof(timeGroup)} for '{timeGroup}'"),
    };
}
