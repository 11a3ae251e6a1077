/*
 * Tests TimeKeeper, which runs delayed actions on several timelines, and the DelayedAction
 * countdowns registered with it. Tests either call Tick with a number of seconds or skip the
 * host's clock and let AutoTick work out what has passed. Several check how a long catch-up is
 * played through: actions see the moment at which they were due, not the moment at which the tick
 * was made.
 */
using System.Diagnostics;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Foundation.Tests.Timing;

public sealed class TimeKeeperTests : IDisposable
{
    private const double Month = 30 * TimeSpan.SecondsPerDay;

    private readonly HeadlessHost _host = new();
    private readonly TimeKeeper _keeper = new(new StorageDictionary());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_months_catch_up_runs_in_due_order_across_the_timelines()
    {
        _keeper.SetTimeScale(TimeGroup.VIPTime, 2);
        var planned = new List<(double Due, TimeGroup Group, int Order)>();
        var ran = new List<(double Due, TimeGroup Group, int Order)>();
        for (var i = 0; i < 5000; i++)
        {
            // Whole hours, so that there are many ties within and between timelines.
            var (due, group, order) = (Rng.Range(0, 720) * 3600.0, VorrUtilities.RandomEnum<TimeGroup>(), i);
            // Order breaks ties, since sorting these tuples compares the due time, then the
            // timeline, then the order of scheduling.
            planned.Add((due, group, order));
            // The delay is in the timeline's own seconds: at scale 2, an action due after 7,200
            // real seconds is scheduled with 14,400. Month minus what remains of the catch-up is
            // the real second at which it runs.
            _keeper.ScheduleAction(() => ran.Add((Month - _keeper.RemainingDeltaSeconds, group, order)), due * _keeper.GetTimeScale(group), group);
        }

        _host.Skip(TimeSpan.FromSeconds(Month));
        _keeper.AutoTick();

        Assert.Equal(planned.Order(), ran);
    }

    [Fact]
    public void Scheduling_cancelling_and_catching_up_do_not_grow_quadratically()
    {
        // The best of three runs, so that a hiccup in the short measurement does not shrink the
        // ratio.
        var small = Enumerable.Range(0, 3).Min(_ => Measure(4_000));

        // 32 times the work takes about 45 times as long at n log n, and 1,000 times as long at n squared.
        Assert.InRange(Measure(128_000) / small, 0, 350);

        static TimeSpan Measure(int count)
        {
            var keeper = new TimeKeeper(new StorageDictionary());
            var watch = Stopwatch.StartNew();
            var actions = Enumerable.Range(0, count)
                .Select(i => new DelayedAction(keeper, Rng.Value * Month, (TimeGroup)(1 + (i % 3)), null))
                .ToList();
            actions.Take(count / 2).ForEach(action => action.CancelAction());
            // One second past the longest possible delay, so whatever was not cancelled must
            // complete.
            keeper.Tick(Month + 1);
            Assert.DoesNotContain(actions, action => action.IsRunning);
            return watch.Elapsed;
        }
    }

    [Fact]
    public void Countdowns_wound_up_again_make_no_garbage_and_cancelled_ones_never_run()
    {
        const int Count = 200;
        var rounds = new int[Count];
        var countdowns = new DelayedAction[Count];
        for (var i = 0; i < Count; i++)
        {
            // The callback needs its own copy, because all closures in a for loop share i, which
            // is Count by the time they run.
            var index = i;
            countdowns[i] = new DelayedAction(_keeper, 0.2 + (i % 9) * 0.1, TimeGroup.GameTime, () =>
            {
                rounds[index]++;
                countdowns[index].RescheduleWithDelay(0.2 + (index % 9) * 0.1, retainElapsedSeconds: false);
            });
        }

        // 600 frames of 1/30 s are 20 s, enough for each countdown, at most 1 s long, to have run
        // many times before memory is measured.
        Step(600);
        for (var i = 0; i < Count; i += 2)
        {
            countdowns[i].CancelAction();
        }

        // A snapshot, since rounds keeps changing; the difference counts only what ran after the
        // cancelling.
        var cancelledAt = (int[])rounds.Clone();
        Step(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        for (var i = 0; i < Count; i++)
        {
            // A countdown of 0.2 to 1 s runs 40 to 200 times in the 40 s after the cancelling.
            Assert.InRange(rounds[i] - cancelledAt[i], i % 2 == 0 ? 0 : 39, i % 2 == 0 ? 0 : 201);
        }

        void Step(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                _keeper.Tick(1 / 30.0);
            }
        }
    }

    [Fact]
    public void A_saved_countdown_finishes_at_its_own_moment_while_the_game_is_closed()
    {
        // 7,200 s at scale 2 take 3,600 real seconds, which is the end computed below.
        var running = new DelayedAction(_keeper, 7200, 2, TimeGroup.GameTime, false, null);
        var paused = new DelayedAction(_keeper, 630, TimeGroup.GameTime, null);
        var end = AntiCheatDateTime.UtcNow.AddHours(1);
        _host.Skip(TimeSpan.FromSeconds(600));
        _keeper.AutoTick();
        paused.Pause();
        // All three are serialized at the same moment, so the countdowns fit the time stored for
        // the keeper.
        var saved = (Keeper: _keeper.Serialize(), Running: running.Serialize(), Paused: paused.Serialize());

        _host.Restart(away: TimeSpan.FromDays(2));
        var keeper = new TimeKeeper(saved.Keeper);
        double? early = null;
        // Zero seconds until the end, seen from inside the action, means it ran at its due moment
        // within the two-day catch-up. The variable starts as null, so an action that never ran
        // fails the check as well.
        _ = new DelayedAction(saved.Running, keeper, () => early = keeper.GetSecondsUntilUnscaled(end));
        paused = new DelayedAction(saved.Paused, keeper, null);
        keeper.AutoTick();

        Assert.Equal(0, early);
        // 630 - 600 = 30 s were left at the pause, and the two days away take nothing from them.
        Assert.Equal((true, 30), (paused.IsPaused, paused.RemainingTimeSeconds));
    }

    [Fact]
    public void Changing_a_countdown_keeps_what_has_elapsed_and_completes_it_once()
    {
        var completions = 0;
        var action = new DelayedAction(_keeper, 300, TimeGroup.GameTime, () => completions++);
        _keeper.Tick(200);

        // 200 of the new 600 s have elapsed, so 400 remain, or 200 real seconds at scale 2.
        // Halving leaves 200, and a tick of 99 real seconds takes 198 of them, leaving 2.
        action.RescheduleWithDelay(600, retainElapsedSeconds: true);
        action.SetTimeScale(2);
        Assert.Equal((400, 200), (action.RemainingTimeSeconds, action.RemainingRealTimeSeconds));
        action.HalveRemainingTimeSeconds();
        _keeper.Tick(99);
        Assert.Equal((0, 2), (completions, action.RemainingTimeSeconds));
        action.CompleteAction();
        // Passes the old due time by far; completions must stay at 1.
        _keeper.Tick(1000);

        Assert.Equal((1, 1f), (completions, action.CompletionPercentage));
    }

    [Fact]
    public void A_periodic_check_skips_the_rounds_that_a_catch_up_missed()
    {
        var rounds = new List<DelayedAction>();
        void Next() => rounds.Add(new RepeatingDelayedAction(_keeper, 60, TimeGroup.GameTime, Next));
        Next();

        _keeper.Tick(1060);

        // The first round ends at 60 with 1,000 s of the catch-up left. The next takes the first
        // multiple of 60 that reaches past it, 17 × 60 = 1,020, instead of running sixteen missed
        // rounds.
        Assert.Equal([60, 1020], rounds.Select(round => round.TotalTimeSeconds));
    }

    [Fact]
    public void After_an_action_throws_the_next_tick_carries_on_from_there()
    {
        _keeper.ScheduleAction(() => throw new FormatException(), 10, TimeGroup.RealTime);
        var later = new DelayedAction(_keeper, 100, TimeGroup.RealTime, null);
        _host.Skip(TimeSpan.FromSeconds(60));

        // The action throws 10 s into a catch-up of 60 s; the second AutoTick plays the other 50,
        // so the later one has 100 - 60 = 40 left.
        Assert.Throws<FormatException>(_keeper.AutoTick);
        _keeper.AutoTick();

        Assert.Equal(40, later.RemainingTimeSeconds);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void An_endless_chain_at_one_instant_warns_and_then_throws()
    {
        var runs = 0;
        // The product is always a delay of 0, while runs counts the calls.
        void Again() => _ = new DelayedAction(_keeper, 0.0 * runs++, TimeGroup.GameTime, Again);
        Again();

        Assert.Contains("Next Action: '[Delay=0,", Assert.Throws<InvalidOperationException>(() => _keeper.Tick(1)).Message);
        // One direct call, then 1,002 from within the tick before it gives up.
        Assert.Equal(1 + 1002, runs);
        Assert.Single(_host.Warnings);
    }

    /// <summary>
    /// Half a second before midnight gives a whole day, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, 86400)]
    [InlineData(43200, 43200)]
    [InlineData(86399.5, 86400)]
    public void Midnight_is_never_zero_seconds_away(double secondOfDay, int expected) =>
        Assert.Equal(expected, DateTimeUtils.SecondsUntilMidnight(DateTime.UnixEpoch.AddSeconds(secondOfDay)));
}
