/*
 * Binds the organizers of building and upgrade sales to specs derived from BuildingEventSpecs and
 * passes construction on to the requestable-asset base, from fresh specs with their dependencies
 * or from saved storage alone.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Organizes a sale on buildings, which starts without a notification.</summary>
public abstract class BuildingEventOrganizer<T> : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<T>>
    where T : BuildingEventSpecs
{
    protected BuildingEventOrganizer(RequestableAssetEventOrganizerSpecs<T> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    protected BuildingEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }
}
