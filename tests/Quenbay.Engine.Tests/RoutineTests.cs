/*
 * Checks how routines wait, fail and end when a component runs them on a host stepped by hand.
 * Iterator helpers at the bottom supply the steps: Steps yields a fixed list, Repeat acts on every
 * resume, and Holding records when its finally block runs. A routine runs up to its first wait
 * inside StartRoutine, so the expected counts include work done before any frame.
 */
using System.Collections;
using Quenbay.Engine.Hosting;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Platform;
using Quenbay.Engine.Routines;

namespace Quenbay.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Runner _runner;

    public RoutineTests() => _runner = new SceneObject("runner").Add<Runner>();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("frame", 1)]
    [InlineData("satisfied condition", 1)]
    [InlineData("finished task", 1)]
    [InlineData("empty nested routine", 1)]
    [InlineData("nested routine", 2)]
    [InlineData("real seconds", 6)]
    [InlineData("scaled seconds", 12)]
    public void A_wait_takes_its_frames(string wait, int frames)
    {
        // Half speed separates the two clocks. At sixty frames a second, 0.099 real seconds end on
        // frame 6 (0.1 s), while 0.099 scaled seconds need 0.198 real ones and end on frame 12.
        Time.Scale = 0.5f;
        var routine = _runner.StartRoutine(Steps(wait switch
        {
            "satisfied condition" => new WaitUntil(() => true),
            "finished task" => Task.CompletedTask,
            "empty nested routine" => Steps(),
            "nested routine" => Steps(null, null),
            "real seconds" => new WaitForRealSeconds(0.099),
            "scaled seconds" => (object?)new WaitForSeconds(0.099),
            _ => null,
        }));

        _host.RunUntil(() => routine.IsDone);

        Assert.Equal(frames, Time.FrameCount);
    }

    [Fact]
    public void A_routine_dies_with_its_object_and_does_not_come_back()
    {
        var steps = 0;
        _runner.StartRoutine(Repeat(() => steps++));
        Assert.Equal(1, steps);

        _runner.Owner.SetActive(false);
        _runner.Owner.SetActive(true);
        _host.Step(3);

        Assert.Equal(1, steps);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        var steps = 0;
        var failing = _runner.StartRoutine(Steps(null, Repeat(() => throw new InvalidOperationException())));
        _runner.StartRoutine(Repeat(() => steps++));

        _host.Step(3);

        // The healthy routine counts once at its start and once in each of three frames, making 4,
        // although the other threw on its second step.
        Assert.Equal((true, 4, 1), (failing.IsDone, steps, _host.Errors.Count));
    }

    [Theory]
    [InlineData("stopped from outside")]
    [InlineData("stopped by itself")]
    [InlineData("object switched off")]
    public void A_stopped_routine_releases_what_its_steps_hold_once_they_have_returned(string how)
    {
        var released = new List<string>();
        Routine? routine = null;
        routine = _runner.StartRoutine(Holding(released, "outer", Holding(released, "inner", Repeat(() =>
        {
            // The first call comes from inside StartRoutine, while the variable is still null;
            // waiting for frame 2 ensures that it is assigned.
            if (how == "stopped by itself" && Time.FrameCount == 2)
            {
                routine!.Stop();
                released.Add("stop returned");
            }
        }))));
        _host.Step(1);

        switch (how)
        {
            case "stopped from outside":
                routine.Stop();
                break;
            case "object switched off":
                _runner.Owner.SetActive(false);
                break;
            default:
                _host.Step(2);
                break;
        }

        // A routine that stops itself is still executing its innermost step, so Stop returns
        // before anything is released. In each case the inner iterator is released before the
        // outer one that waits on it.
        Assert.Equal(how == "stopped by itself" ? ["stop returned", "inner", "outer"] : ["inner", "outer"], released);
        Assert.True(routine.IsDone);
    }

    private static IEnumerator Holding(List<string> released, string name, IEnumerator inner)
    {
        try
        {
            yield return inner;
        }
        finally
        {
            released.Add(name);
        }
    }

    private static IEnumerator Steps(params List<object?> waits) => waits.GetEnumerator();

    /// <summary>
    /// Wraps the one wait in a list, so a null value becomes a step that yields null.
    /// </summary>
    private static IEnumerator Steps(object? wait) => Steps([wait]);

    private static IEnumerator Repeat(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private sealed class Runner : Component;
}
