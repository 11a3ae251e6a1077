namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>The life of a running event; saved by value.</summary>
public enum EventState
{
    Active = 1,
    Expired = 2,
    Ended = 3,
    Cancelled = 4,
}
