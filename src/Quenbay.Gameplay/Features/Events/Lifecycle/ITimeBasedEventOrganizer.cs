using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>An organizer whose event runs between two dates.</summary>
public interface ITimeBasedEventOrganizer<out T> : IEventOrganizer<T>
    where T : ITimeBasedEventOrganizerSpecs
{
    /// <summary>Whether the HUD already shows the event's button while it is announced.</summary>
    bool ShowPreStartEventButton { get; }

    IDelayedAction? EventStartProcess { get; }
}
