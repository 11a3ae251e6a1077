/*
 * Keeps the director's answer at hand and asks again when an event is added or removed or when the
 * current answer changes state. Listeners are told only if the identifier differs. Release
 * detaches the query, which the director would otherwise keep alive and updating.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Queries;

/// <summary>Follows the director for the active event of a class that passes a test and ends soonest.</summary>
public class ActiveEventQuery<T> : IEventQuery<T>
    where T : EventBase
{
    private readonly EventDirector _eventDirector;
    private readonly Func<T, bool>? _predicate;

    public ActiveEventQuery(EventDirector eventDirector, Func<T, bool>? predicate = null)
    {
        _eventDirector = eventDirector;
        _predicate = predicate;
        eventDirector.EventAddedEvent += OnEventChanged;
        eventDirector.EventRemovedEvent += OnEventChanged;
        // Nobody can have subscribed yet, so the first answer has to be read from ActiveEvent.
        UpdateActiveEvent();
    }

    public event Action<EventBase?>? ActiveEventChangedEvent;

    public T? ActiveEvent { get; private set; }

    public virtual void Release()
    {
        _eventDirector.EventAddedEvent -= OnEventChanged;
        _eventDirector.EventRemovedEvent -= OnEventChanged;
        ActiveEvent?.StateChangedEvent -= OnEventChanged;
    }

    public void UpdateActiveEvent()
    {
        var previous = ActiveEvent;
        ActiveEvent = _eventDirector.GetActiveEvent(_predicate);
        // Removing before adding leaves exactly one subscription, even when the answer is the same
        // event as before.
        previous?.StateChangedEvent -= OnEventChanged;
        ActiveEvent?.StateChangedEvent += OnEventChanged;
        if (previous?.Identifier != ActiveEvent?.Identifier)
        {
            // Hands over the previous event, possibly null; the new one is already in ActiveEvent.
            ActiveEventChangedEvent?.Invoke(previous);
        }
    }

    private void OnEventChanged(EventBase liveEvent) => UpdateActiveEvent();
}
