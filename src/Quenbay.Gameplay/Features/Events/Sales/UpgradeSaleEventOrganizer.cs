/*
 * Schedules upgrade sales with what BuildingEventOrganizer and its base provide, adding only the
 * event type, which is the same value that UpgradeSaleEvent reports.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Organizes an upgrade sale.</summary>
public sealed class UpgradeSaleEventOrganizer : BuildingEventOrganizer<UpgradeSaleEventSpecs>
{
    public UpgradeSaleEventOrganizer(
        RequestableAssetEventOrganizerSpecs<UpgradeSaleEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public UpgradeSaleEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.UpgradeSale;
}
