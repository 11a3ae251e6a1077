namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>The life of an event's organizer; saved by value.</summary>
public enum EventOrganizerState
{
    Pending = 0,
    PreStart = 1,
    Active = 2,
    Expired = 3,
    Ended = 4,
    Cancelled = 5,
}
