using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Local;

/// <summary>A balance record that schedules an event.</summary>
public interface IHaveLocalEventProperties<out T>
    where T : LocalEventProperties
{
    T LocalEventProperties { get; }

    IEventOrganizerSpecs? ToEventOrganizerSpecs();
}
