/*
 * Keeps one organizer as the answer by searching the roster again after each addition, removal or
 * state change. State changes arrive through the roster, so no organizer is subscribed to by
 * itself. Listeners get the previous answer when the identifier differs or when the current answer
 * changes state. Release ends the subscriptions.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Queries;

/// <summary>Follows the roster for the running organizer of a class, or else an announced one.</summary>
public sealed class EventOrganizerQuery<T> : IEventOrganizerQuery<T>
    where T : EventOrganizer
{
    private readonly EventRoster _eventRoster;
    private readonly Func<T, bool>? _predicate;

    public EventOrganizerQuery(EventRoster eventRoster, Func<T, bool>? predicate = null)
    {
        _eventRoster = eventRoster;
        _predicate = predicate;
        eventRoster.EventOrganizerAddedEvent += OnRosterChanged;
        eventRoster.EventOrganizerRemovedEvent += OnRosterChanged;
        eventRoster.EventOrganizerStateChangedEvent += OnOrganizerStateChanged;
        UpdateActiveOrNextEventOrganizer();
    }

    public event Action<EventOrganizer?>? ActiveOrNextEventOrganizerChangedEvent;

    public T? ActiveOrNextEventOrganizer { get; private set; }

    public void Release()
    {
        _eventRoster.EventOrganizerAddedEvent -= OnRosterChanged;
        _eventRoster.EventOrganizerRemovedEvent -= OnRosterChanged;
        _eventRoster.EventOrganizerStateChangedEvent -= OnOrganizerStateChanged;
    }

    public void UpdateActiveOrNextEventOrganizer() => Update(alwaysReport: false);

    private void OnRosterChanged(EventOrganizer organizer) => Update(alwaysReport: false);

    /// <summary>
    /// The comparison is made before Update replaces the answer. An organizer going from PreStart
    /// to Active keeps its identifier, so without the flag that step would go unreported.
    /// </summary>
    private void OnOrganizerStateChanged(EventOrganizer organizer) => Update(alwaysReport: organizer == ActiveOrNextEventOrganizer);

    private void Update(bool alwaysReport)
    {
        var previous = ActiveOrNextEventOrganizer;
        var candidates = _eventRoster.FindEventOrganizers(_predicate);
        // Active wins wherever it stands in the list: with A in PreStart ahead of an active B, the
        // answer is B. With neither state present, it is null.
        ActiveOrNextEventOrganizer = candidates.Find(organizer => organizer.State == EventOrganizerState.Active)
            ?? candidates.Find(organizer => organizer.State == EventOrganizerState.PreStart);
        // Two null answers compare as equal, so nothing is raised while there is no organizer.
        if (alwaysReport || previous?.Identifier != ActiveOrNextEventOrganizer?.Identifier)
        {
            ActiveOrNextEventOrganizerChangedEvent?.Invoke(previous);
        }
    }
}
