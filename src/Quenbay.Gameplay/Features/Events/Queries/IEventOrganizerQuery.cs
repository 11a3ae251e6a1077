using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Queries;

/// <summary>The organizer of a kind whose event is running or, failing that, announced.</summary>
public interface IEventOrganizerQuery<out T>
    where T : EventOrganizer
{
    /// <summary>Raised with the previous answer, and also when the answer itself changes state.</summary>
    event Action<EventOrganizer?>? ActiveOrNextEventOrganizerChangedEvent;

    T? ActiveOrNextEventOrganizer { get; }

    void Release();

    void UpdateActiveOrNextEventOrganizer();
}
