/*
 * Applies the given test to the event's current state and retests on each state change, so that
 * the answer can turn true and false again while it is watched.
 */
using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds while an event's state passes a test.</summary>
public sealed class EventStateConditionChecker(Action changed, EventBase liveEvent, Func<EventState, bool> test) : ConditionUtilityBase(changed)
{
    protected override bool Conditions => test(liveEvent.State);

    protected override void StartWatching() => liveEvent.StateChangedEvent += OnStateChanged;

    protected override void StopWatching() => liveEvent.StateChangedEvent -= OnStateChanged;

    private void OnStateChanged(EventBase changedEvent) => Retest();
}
