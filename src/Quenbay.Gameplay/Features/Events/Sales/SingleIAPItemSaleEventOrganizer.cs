/*
 * Schedules the sale of a single store product by the rules of the time-based organizer and adds
 * no conditions of its own; the product is named by the specs, which come in directly or from
 * storage.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Organizes the sale of one product, unannounced.</summary>
public sealed class SingleIAPItemSaleEventOrganizer : TimeBasedEventOrganizer<TimeBasedEventOrganizerSpecs<SingleIAPItemSaleEventSpecs>>
{
    public SingleIAPItemSaleEventOrganizer(
        TimeBasedEventOrganizerSpecs<SingleIAPItemSaleEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public SingleIAPItemSaleEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.SingleIAPSale;
}
