/*
 * Represents an upgrade sale; which buildings it covers and how far prices drop is left to
 * UpgradeSaleEventSpecs, so only the event type is defined here.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Makes upgrades cheaper.</summary>
public sealed class UpgradeSaleEvent : BuildingEvent<UpgradeSaleEventSpecs>
{
    public UpgradeSaleEvent(double durationInSeconds, UpgradeSaleEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public UpgradeSaleEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.UpgradeSale;
}
