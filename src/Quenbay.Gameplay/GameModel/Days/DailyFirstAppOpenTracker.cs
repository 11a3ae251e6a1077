/*
 * Keeps a short list of UTC start times, at most one per date, and derives a typical time of day
 * from it. The constructor loads the list and records today's first start; the list reaches the
 * storage again only through Serialize.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;

namespace Quenbay.Gameplay.GameModel.Days;

/// <summary>Remembers when the game was first started on recent days, so that reminders can come at the player's usual hour.</summary>
public sealed class DailyFirstAppOpenTracker
{
    private const string StackKey = "Stack";

    private readonly StorageDictionary _storage;
    private readonly List<DateTime> _stack;

    public DailyFirstAppOpenTracker(StorageDictionary storage, DailyFirstAppOpenTrackerProperties properties)
    {
        _storage = storage;
        _stack = storage.GetDateTimeList(StackKey);
        TrackDailyFirstOpen(properties.StackSize);
    }

    private IEnumerable<double> MinutesOfDay => _stack.Select(open => open.Hour * 60.0 + open.Minute);

    public DateTime GetMeanDailyFirstAppOpenUTC() => GetMeanDailyFirstAppOpenTime(AntiCheatDateTime.UtcNow);

    public DateTime GetMedianDailyFirstAppOpenUTC() => GetMedianDailyFirstAppOpenTime(AntiCheatDateTime.UtcNow);

    public DateTime GetMeanDailyFirstAppOpenTime(DateTime day) => day.Date.AddMinutes(MinutesOfDay.Average());

    public DateTime GetMedianDailyFirstAppOpenTime(DateTime day)
    {
        // Averages the two middle entries, which are the same one when the count is odd. For 480,
        // 540, 600 and 720 minutes, indexes 1 and 2 give 570, which is 09:30.
        var minutes = MinutesOfDay.Order().ToList();
        return day.Date.AddMinutes((minutes[(minutes.Count - 1) / 2] + minutes[minutes.Count / 2]) / 2);
    }

    public void Serialize() => _storage.Set(StackKey, _stack);

    /// <summary>Leaves at least today's entry, so the averages are always defined.</summary>
    private void TrackDailyFirstOpen(int stackSize)
    {
        var now = AntiCheatDateTime.UtcNow;
        if (!_stack.Exists(open => open.Date == now.Date))
        {
            // Makes room for the new entry by dropping from the front: with 7 entries and a size
            // of 7, one goes. The clamp covers a list still short of the size, and a size of 0.
            _stack.RemoveRange(0, Math.Clamp(_stack.Count - stackSize + 1, 0, _stack.Count));
            _stack.Add(now);
        }
    }
}
