/*
 * Lets building and upgrade sales share one base whose specs must derive from BuildingEventSpecs,
 * built either from a duration in seconds with fresh specs or from storage.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>A sale that concerns some of the buildings.</summary>
public abstract class BuildingEvent<T> : EventBase<T>, IBuildingEvent<T>
    where T : BuildingEventSpecs
{
    protected BuildingEvent(double durationInSeconds, T specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    protected BuildingEvent(StorageDictionary storage)
        : base(storage)
    {
    }
}
