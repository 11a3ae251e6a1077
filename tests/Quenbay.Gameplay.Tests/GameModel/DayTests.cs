/*
 * Covers what hangs on the calendar day: the lapse of a daily manager at UTC midnight, the usual
 * hour of the first start, and A/B tests that run between two dates. The fixture moves the clock,
 * with Reload standing for time away from the game. Diary records each lapse as whole hours late,
 * so the list shows both how many there were and when they came.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.AbTests;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class DayTests : IDisposable
{
    /// <summary>
    /// Three days are kept, which pushes the fixture's own start out of the usual-hour test.
    /// </summary>
    private readonly GameFixture _game = new("dailyFirstAppOpenTracker.stackSize = 3");

    private static DateTime Now => AntiCheatDateTime.UtcNow;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_day_lapses_at_midnight_and_missed_days_lapse_once()
    {
        var storage = new StorageDictionary();
        var diary = new Diary(storage, _game.Game.GameRoutineRunner);
        _game.Skip(diary.TimeLeft - TimeSpan.FromSeconds(1));
        // This entry comes from the constructor: with empty storage a day lapses at once, 0 hours
        // late.
        Assert.Equal([0], diary.HoursLate);

        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal([0, 0], diary.HoursLate);

        diary.Serialize();
        // Coming back 50.5 hours after the day's end skips two more midnights, yet gives a single
        // lapse.
        _game.Reload(diary.TimeLeft + TimeSpan.FromHours(50.5));
        diary = new Diary(storage, _game.Game.GameRoutineRunner);
        Assert.Equal([50], diary.HoursLate);
        Assert.Equal(Now.Date.AddDays(1), diary.EndTimestampUTC);
    }

    /// <summary>
    /// An end 30 days ahead is pulled back to the next midnight, while one 2 days ahead is left as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(2, 2)]
    public void A_day_end_left_far_ahead_by_a_clock_that_ran_fast_comes_back_to_the_next_midnight(int daysAhead, int daysUntilEnd)
    {
        var storage = new StorageDictionary();
        storage.Set("endTimeStampTicks", Now.Date.AddDays(daysAhead).Ticks);
        var diary = new Diary(storage, _game.Game.GameRoutineRunner);
        Assert.Empty(diary.HoursLate);
        Assert.Equal(Now.Date.AddDays(daysUntilEnd), diary.EndTimestampUTC);

        _game.Skip(diary.TimeLeft + TimeSpan.FromSeconds(1));
        Assert.Equal([0], diary.HoursLate);
    }

    [Fact]
    public void The_usual_hour_comes_from_the_first_starts_of_recent_days()
    {
        // Each pair is the days to move on and the time of the next start. The second start on the
        // last day, at 23:00, must not count, nor do the 30 seconds added to each time.
        foreach (var (days, time) in new[] { (1, "08:10"), (1, "22:00"), (1, "09:20"), (0, "23:00") })
        {
            _game.Reload(Now.Date.AddDays(days) + TimeSpan.Parse(time + ":30") - Now);
        }

        var tracker = _game.Game.DailyFirstAppOpenTracker;
        Assert.Equal(Now.Date + new TimeSpan(9, 20, 0), tracker.GetMedianDailyFirstAppOpenUTC());
        // 08:10, 22:00 and 09:20 are 490, 1320 and 560 minutes; their sum of 2370 over three gives
        // 790, or 13:10.
        Assert.Equal(Now.Date + new TimeSpan(13, 10, 0), tracker.GetMeanDailyFirstAppOpenUTC());
    }

    [Fact]
    public void A_device_joins_a_test_only_while_it_runs_and_then_keeps_its_value()
    {
        // Before its start the test gives the first value in the list and enrols nobody, so the
        // user property stays empty.
        Assert.Equal(2, ValueOf("[2,3]", start: Now.AddDays(1)));
        Assert.Equal("", _game.Model.Device.LocalAbTestManager.GetUserPropertyValue());

        var drawn = ValueOf("[5,6,7]", start: Now.AddDays(-1));
        _game.Reload();

        // By these dates the test is over and its values are others, but the device keeps what it
        // drew.
        Assert.Equal(drawn, ValueOf("[8,9]", start: Now.AddDays(-30)));
        // The letter follows the place of the drawn value in the list: 5 gives "_3A_" and 7 gives
        // "_3C_".
        Assert.Equal($"_3{"ABC"[drawn - 5]}_", _game.Model.Device.LocalAbTestManager.GetUserPropertyValue());

        int ValueOf(string values, DateTime start)
        {
            var root = PropertiesFileParser.ParsePropertyFileFormat(
                $"t.testId = 3\nt.startDate = {start:s}\nt.endDate = {start.AddDays(7):s}\nt.abValues = {values}");
            return _game.Model.Device.LocalAbTestManager.GetValue(new NumberTest(root.GetPropertyDictionary("t")));
        }
    }

    private sealed class NumberTest(IPropertyDictionary group) : NumberAbTestProperties<int>(group);

    private sealed class Diary : DailyManager
    {
        public Diary(StorageDictionary storage, RoutineRunner routineRunner)
            : base(storage, routineRunner)
        {
            // A day that ended while away lapses here first; the routine then waits for the end
            // that follows.
            TryLapseDay();
            StartLapseDayRoutine();
        }

        public List<int> HoursLate { get; } = [];

        /// <summary>
        /// The cast drops part hours, so 50.5 is noted as 50 and a second late as 0.
        /// </summary>
        protected override void OnDayLapsed(TimeSpan timeSinceEnd) => HoursLate.Add((int)timeSinceEnd.TotalHours);
    }
}
