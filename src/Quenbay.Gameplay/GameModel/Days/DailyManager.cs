using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.GameModel.Days;

/// <summary>
/// A manager that starts a new day at midnight UTC. A subclass ends its constructor with
/// <see cref="TryLapseDay"/> and <see cref="StartLapseDayRoutine"/>.
/// </summary>
public abstract class DailyManager
{
    private const string EndTimestampTicksKey = "endTimeStampTicks";

    private readonly RoutineRunner _routineRunner;

    protected DailyManager(StorageDictionary storage, RoutineRunner routineRunner)
    {
        Storage = storage;
        _routineRunner = routineRunner;
        if (storage.Contains(EndTimestampTicksKey))
        {
            EndTimestampUTC = new DateTime(storage.Get(EndTimestampTicksKey, 0L), DateTimeKind.Utc);
        }
    }

    /// <summary>When the present day ends; null before the first day.</summary>
    public DateTime? EndTimestampUTC { get; private set; }

    public bool HasDayLapsed => EndTimestampUTC is not { } end || end < AntiCheatDateTime.UtcNow;

    public TimeSpan TimeLeft => EndTimestampUTC - AntiCheatDateTime.UtcNow ?? TimeSpan.Zero;

    protected StorageDictionary Storage { get; }

    private static DateTime NextMidnight => AntiCheatDateTime.UtcNow.Date.AddDays(1);

    private bool IsFarAhead => EndTimestampUTC > NextMidnight.AddDays(1);

    public virtual void Serialize()
    {
        if (EndTimestampUTC is { } end)
        {
            Storage.Set(EndTimestampTicksKey, end.Ticks);
        }
        else
        {
            Storage.Remove(EndTimestampTicksKey);
        }
    }

    /// <summary>Called once however many days were missed.</summary>
    protected abstract void OnDayLapsed(TimeSpan timeSinceEnd);

    protected void TryLapseDay()
    {
        // An end more than a day beyond the next midnight was set while the trusted clock ran far ahead (a guess from a wrong
        // device clock, later put right by the time server); left there, no day would lapse until the clock caught up with it.
        // A smaller correction keeps its end, so that putting the clock back a little never gives a second new day.
        if (IsFarAhead)
        {
            EndTimestampUTC = NextMidnight;
        }

        if (HasDayLapsed)
        {
            var timeSinceEnd = -TimeLeft;
            EndTimestampUTC = NextMidnight;
            OnDayLapsed(timeSinceEnd);
        }
    }

    protected void StartLapseDayRoutine() => _routineRunner.StartRoutine(LapseDayRoutine());

    private IEnumerator LapseDayRoutine()
    {
        var untilMidnight = new WaitUntil(() => EndTimestampUTC < AntiCheatDateTime.UtcNow || IsFarAhead);
        while (true)
        {
            yield return untilMidnight;
            TryLapseDay();
        }
    }
}
