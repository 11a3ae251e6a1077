using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>A known event, running or not, as the rest of the game sees it.</summary>
public interface IEventOrganizer
{
    event Action<EventOrganizer>? StateChangedEvent;

    string Identifier { get; }

    EventType EventType { get; }

    EventOrganizerState State { get; }

    bool ParticipatedInEvent { get; }

    EventBase? Event { get; }

    void RequestPreStartEventPopup(EventPopupRequestData? data = null);

    void RequestEventPopup(EventPopupRequestData? data = null);

    void RequestEventInfoPopup(EventPopupRequestData? data = null);
}

/// <summary>An organizer with its schedule.</summary>
public interface IEventOrganizer<out T> : IEventOrganizer
    where T : IEventOrganizerSpecs
{
    T Specs { get; }
}
