/*
 * Schedules building sales entirely through its base classes; its own part is to name the specs
 * type and to report EventType.BuildingSale, the same value that BuildingSaleEvent reports.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Organizes a building sale.</summary>
public sealed class BuildingSaleEventOrganizer : BuildingEventOrganizer<BuildingSaleEventSpecs>
{
    public BuildingSaleEventOrganizer(
        RequestableAssetEventOrganizerSpecs<BuildingSaleEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public BuildingSaleEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.BuildingSale;
}
