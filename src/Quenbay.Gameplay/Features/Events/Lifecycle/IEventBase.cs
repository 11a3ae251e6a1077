using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>A running event as the rest of the game sees it.</summary>
public interface IEventBase
{
    event Action<EventBase>? StateChangedEvent;

    string Identifier { get; }

    EventType EventType { get; }

    EventState State { get; }

    /// <summary>The time that is left; none once the event is no longer active.</summary>
    IDelayedAction? EventProcess { get; }

    void RequestEventInfoPopup(EventPopupRequestData? data = null);

    void RequestEventPopup(EventPopupRequestData? data = null);
}

/// <summary>A running event with its settings.</summary>
public interface IEventBase<out T> : IEventBase
    where T : EventSpecs
{
    T Specs { get; }
}
