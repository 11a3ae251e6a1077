/*
 * Drives ConditionCollection with switches that the test flips by hand. The gate takes factories,
 * and each is given a callback to run when its condition may have changed. Here that callback
 * tries the gate again and counts the passes. Switch counts its checker's watchers, which shows
 * which condition the gate is waiting for.
 */
using Quenbay.Gameplay.Features.Events.Conditions;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class ConditionCollectionTests
{
    [Fact]
    public void An_empty_gate_passes_at_once()
    {
        using var gate = new ConditionCollection(() => { });

        Assert.True(gate.TryPassConditions());
    }

    [Fact]
    public void Conditions_pass_one_at_a_time_in_order_and_one_that_passed_stays_passed_while_the_next_is_awaited()
    {
        var passes = 0;
        // The callback has to name the gate it is handed to, so the variable exists first and is
        // filled before the callback can run.
        ConditionCollection gate = null!;
        gate = new ConditionCollection(() =>
        {
            if (gate.TryPassConditions())
            {
                passes++;
            }
        });
        var (tutorialOver, downloaded, levelReached) = (new Switch(true), new Switch(false), new Switch(true));
        foreach (var condition in new[] { tutorialOver, downloaded, levelReached })
        {
            gate.AddCondition(changed => condition.Attach(changed));
        }

        // The first holds already and calls back at once; the nested attempt then waits for the second alone.
        Assert.False(gate.TryPassConditions());
        Assert.Equal((0, 0, 1, 0), (passes, tutorialOver.Watchers, downloaded.Watchers, levelReached.Watchers));

        // A tutorial that starts meanwhile takes nothing back: the first has passed.
        tutorialOver.Set(false);
        downloaded.Set(true);

        // The third switch already holds, so the same attempt goes straight through it, and the
        // nested attempts together count only one pass.
        Assert.Equal(1, passes);
        Assert.True(gate.GetConditionsPassed());
        Assert.Equal((0, 0, 0), (tutorialOver.Watchers, downloaded.Watchers, levelReached.Watchers));
    }

    private sealed class Switch(bool value)
    {
        private Checker? _checker;

        /// <summary>
        /// Zero both before the gate has attached a checker and after watching has ended.
        /// </summary>
        public int Watchers => _checker?.Watchers ?? 0;

        public ConditionUtilityBase Attach(Action changed) => _checker = new Checker(changed, this);

        public void Set(bool newValue)
        {
            // The value must change before the checker is told, because the retest reads it back
            // through Conditions.
            value = newValue;
            _checker?.OnSwitched();
        }

        private sealed class Checker(Action changed, Switch owner) : ConditionUtilityBase(changed)
        {
            public int Watchers { get; private set; }

            protected override bool Conditions => owner.Value;

            public void OnSwitched()
            {
                // Without this guard a switch that is no longer watched would still call the gate,
                // as when tutorialOver is set to false after it has passed.
                if (Watchers > 0)
                {
                    Retest();
                }
            }

            /// <summary>
            /// A count rather than a flag, so that a second start or a missing stop shows up in the
            /// assertions.
            /// </summary>
            protected override void StartWatching() => Watchers++;

            protected override void StopWatching() => Watchers--;
        }

        private bool Value => value;
    }
}
