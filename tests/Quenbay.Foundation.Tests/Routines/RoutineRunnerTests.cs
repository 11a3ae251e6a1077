/*
 * Drives routine runners by hand, frame by frame with Step or by time with Advance, and counts
 * what ran in _calls. The helpers at the end are routines that call at a known moment: at once,
 * after some frames, when left, or before a throw. Many tests run against both the ordinary runner
 * and a ServiceRoutineRunner, whose rules differ on repeated invokes and on waits that are already
 * over. Warnings and errors gathered by the host are part of what is checked, so an unexpected log
 * line fails a test too.
 */
using System.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Foundation.Tests.Routines;

public sealed class RoutineRunnerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the runner is built.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RoutineRunner _runner = new("Runner");
    /// <summary>
    /// xUnit creates a new instance for each test, so this count starts at zero every time.
    /// </summary>
    private int _calls;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_runs_once_however_often_it_is_started_and_not_after_release()
    {
        var routine = CallEveryFrame();
        _runner.StartRoutine(routine);
        _runner.StartRoutine(routine);
        _host.Step(2);
        _runner.Release();
        _runner.Invoke(Call, 0);
        _host.Step(2);

        // The first step runs within StartRoutine and two more follow in the frames, which makes
        // three. The second start adds only the warning, and the invoke after release adds only
        // the error.
        Assert.Equal(3, _calls);
        Assert.Single(_host.Warnings);
        Assert.Contains("Cannot invoke.", Assert.Single(_host.Errors));
    }

    [Fact]
    public void Without_a_frame_loop_a_runner_takes_everything_and_says_nothing()
    {
        // The loop is stopped before the runner is created, while the host stays to collect logs.
        // Not even the first step of a routine runs then, so the count stays at zero.
        EngineLoop.Stop();
        var runner = new RoutineRunner("Idle");
        var routine = CallEveryFrame();
        runner.StartRoutine(routine);
        runner.StartRoutine(routine);
        runner.StopRoutine(CallAfter(1));
        runner.Invoke(Call, 0);
        runner.Release();
        runner.StartRoutine(routine);
        runner.Invoke(Call, 0);

        Assert.Equal((0, false), (_calls, runner.IsInvoking(Call)));
        Assert.Empty(_host.Logs);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_call_from_another_thread_waits_for_the_main_one(bool cancel, int expected)
    {
        var worker = new Thread(() =>
        {
            _runner.Invoke(Call, 0);
            // Dispose serves only as some other delegate: cancelling it must leave the pending
            // Call alone.
            _runner.CancelInvoke(cancel ? Call : Dispose);
        });
        worker.Start();
        worker.Join();
        // The cancel waits for the main thread just like the invoke, so Call still counts as
        // pending here even in the case that cancels it.
        Assert.True(_runner.IsInvoking(Call) && _calls == 0);

        _host.Step(2);

        Assert.Equal((expected, false), (_calls, _runner.IsInvoking(Call)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_second_invoke_overrides_in_the_game_and_is_refused_in_a_service(bool service, int callsAfterTwoSeconds)
    {
        RoutineRunnerBase runner = service ? ServiceRoutineRunner.CreateRuntime("Service") : _runner;
        runner.Invoke(Call, 5);
        runner.Invoke(Call, 1);

        // In the game the second request replaces the first and fires after one second. In a
        // service the first stands, so nothing has happened after two seconds and the call comes
        // at five. Both warn once.
        _host.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(callsAfterTwoSeconds, _calls);
        _host.Advance(TimeSpan.FromSeconds(4));

        Assert.Equal(1, _calls);
        Assert.Single(_host.Warnings);
    }

    [Fact]
    public void A_real_time_repeat_ignores_the_time_scale_until_it_is_cancelled()
    {
        Time.Scale = 0;
        _runner.InvokeRepeating(Call, 0, 5, realTime: true);
        _host.Advance(TimeSpan.FromSeconds(12));
        _runner.CancelInvoke(Call);
        _host.Advance(TimeSpan.FromSeconds(6));

        // With the time scale at zero only real time moves. Calls come at 0, 5 and 10 seconds, and
        // the cancel at 12 prevents the one due at 15.
        Assert.Equal(3, _calls);
    }

    [Fact]
    public void Only_a_service_loses_no_frame_on_a_wait_that_is_over()
    {
        _runner.StartRoutine(CallAfter(0));
        // The ordinary runner gives up the frame even for a wait of zero frames, while the service
        // goes straight on within StartRoutine. No frame is stepped here, so the single call is
        // the service's.
        Assert.Equal(0, _calls);
        ServiceRoutineRunner.CreateRuntime("Service").StartRoutine(CallAfter(0));
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void Restarting_drops_the_run_in_progress()
    {
        // The routine takes a factory because an enumerator cannot be rewound, so each run needs a
        // new one.
        var routine = new RestartableRoutine(_runner, () => CallAfter(3));
        routine.StartRoutine(false);
        _host.Step(2);
        routine.StartRoutine(true);
        _host.Step(2);
        // Passing false leaves a run in progress untouched. The restarted wait has used two of its
        // three frames, so one more step completes it; had this call begun again, the count would
        // still be zero.
        routine.StartRoutine(false);
        Assert.Equal((0, true), (_calls, routine.IsPlaying));

        _host.Step(1);

        Assert.Equal((1, false), (_calls, routine.IsPlaying));
        Assert.Empty(_host.Warnings);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_stopped_routine_runs_its_finally_blocks(bool service, bool release)
    {
        RoutineRunnerBase runner = service ? ServiceRoutineRunner.CreateRuntime("Service") : _runner;
        var routine = CallWhenLeft();
        runner.StartRoutine(routine);
        _host.Step(2);
        Assert.Equal(0, _calls);

        if (release)
        {
            runner.Release();
        }
        else
        {
            runner.StopRoutine(routine);
        }

        // One more frame leaves room for a finally block that runs late, and would expose one that
        // runs twice.
        _host.Step(1);

        Assert.Equal(1, _calls);
        Assert.Empty(_host.Warnings);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_routine_that_throws_runs_its_finally_blocks_and_can_be_started_again(bool service, bool inNestedStep)
    {
        RoutineRunnerBase runner = service ? ServiceRoutineRunner.CreateRuntime("Service") : _runner;
        var routine = ThrowWhenResumed(inNestedStep);
        runner.StartRoutine(routine);
        _host.Step(2);
        Assert.Equal(1, _calls);
        Assert.Single(_host.Errors);

        // An iterator that threw is finished, so starting it again ends at once. The second start
        // is then no duplicate; a warning here would mean that the runner still held the failed
        // routine.
        runner.StartRoutine(routine);
        runner.StartRoutine(routine);
        _host.Step(1);

        Assert.Empty(_host.Warnings);
        Assert.Single(_host.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repeating_call_that_throws_stops_and_can_be_started_again(bool service)
    {
        RoutineRunnerBase runner = service ? ServiceRoutineRunner.CreateRuntime("Service") : _runner;
        runner.InvokeRepeating(CallAndThrow, 0, 1);
        _host.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(1, _calls);
        Assert.Single(_host.Errors);

        // The three seconds before this gave only one call, so the throw ended the repeat. A
        // warning now would show that its registration had been left behind.
        runner.InvokeRepeating(CallAndThrow, 0, 1);
        _host.Step(2);

        Assert.Equal(2, _calls);
        Assert.Empty(_host.Warnings);
    }

    [Fact]
    public void A_repeating_call_whose_runner_goes_can_be_started_on_another()
    {
        var first = new RoutineRunner("First");
        first.InvokeRepeating(Call, 0, 1);
        _host.Step(1);
        first.Release();

        _runner.InvokeRepeating(Call, 0, 1);
        _host.Advance(TimeSpan.FromSeconds(2.5));

        Assert.True(_runner.IsInvoking(Call));
        // The first runner calls once before its release, and the second calls at 0, 1 and 2
        // seconds within its 2.5, which makes four.
        Assert.Equal(4, _calls);
        Assert.Empty(_host.Warnings);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_call_that_asks_for_itself_again_while_it_runs_keeps_the_new_place(bool service, bool repeating)
    {
        RoutineRunnerBase runner = service ? ServiceRoutineRunner.CreateRuntime("Service") : _runner;

        // Asks for itself again while the runner is still inside the call. The runner must not
        // clear the new request when the call returns, or the count would stop at one instead of
        // three.
        void Again()
        {
            Call();
            if (repeating)
            {
                runner.CancelInvoke(Again);
            }

            if (_calls < 3)
            {
                if (repeating)
                {
                    runner.InvokeRepeating(Again, 1, 1);
                }
                else
                {
                    runner.Invoke(Again, 1);
                }
            }
        }

        if (repeating)
        {
            runner.InvokeRepeating(Again, 1, 1);
        }
        else
        {
            runner.Invoke(Again, 1);
        }

        _host.Advance(TimeSpan.FromSeconds(6));

        Assert.Equal(3, _calls);
        Assert.Empty(_host.Warnings);
    }

    private void Call() => _calls++;

    private void CallAndThrow()
    {
        Call();
        throw new InvalidOperationException("The call failed.");
    }

    /// <summary>
    /// In the nested case the inner routine throws while this one waits at its yield, so the throw
    /// below is not reached. The finally block then runs only if the runner disposes the outer
    /// routine as well.
    /// </summary>
    private IEnumerator ThrowWhenResumed(bool inNestedStep)
    {
        try
        {
            yield return inNestedStep ? ThrowWhenResumed() : null;
            throw new InvalidOperationException("The step failed.");
        }
        finally
        {
            Call();
        }
    }

    private static IEnumerator ThrowWhenResumed()
    {
        yield return null;
        throw new InvalidOperationException("The nested step failed.");
    }

    private IEnumerator CallAfter(int frames)
    {
        yield return new WaitForFrames(frames);
        Call();
    }

    /// <summary>
    /// The loop has no end of its own, so the finally block is reached only when the enumerator is
    /// disposed. That makes the count show whether the runner did so.
    /// </summary>
    private IEnumerator CallWhenLeft()
    {
        try
        {
            while (true)
            {
                yield return null;
            }
        }
        finally
        {
            Call();
        }
    }

    private IEnumerator CallEveryFrame()
    {
        while (true)
        {
            Call();
            yield return null;
        }
    }
}
