/*
 * Compares whether the roster has an organizer of class T that passes the test with the answer
 * wanted, and retests on the roster's three events, so the answer can turn either way while it is
 * watched.
 */
using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Conditions;

/// <summary>Holds while the roster has, or lacks, an organizer that passes a test.</summary>
public sealed class EventRosterConditionChecker<T>(Action changed, EventRoster roster, Func<T, bool> test, bool shouldExist)
    : ConditionUtilityBase(changed)
    where T : EventOrganizer
{
    /// <summary>
    /// With shouldExist false, a search that finds nothing gives false == false, so the condition
    /// holds.
    /// </summary>
    protected override bool Conditions => roster.EventOrganizerExists(test) == shouldExist;

    protected override void StartWatching()
    {
        roster.EventOrganizerAddedEvent += OnRosterChanged;
        roster.EventOrganizerStateChangedEvent += OnRosterChanged;
        roster.EventOrganizerRemovedEvent += OnRosterChanged;
    }

    protected override void StopWatching()
    {
        roster.EventOrganizerAddedEvent -= OnRosterChanged;
        roster.EventOrganizerStateChangedEvent -= OnRosterChanged;
        roster.EventOrganizerRemovedEvent -= OnRosterChanged;
    }

    private void OnRosterChanged(EventOrganizer organizer) => Retest();
}
