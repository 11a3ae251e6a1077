/*
 * Schedules currency pack sales through the time-based organizer and adds one condition of its
 * own: the CurrencyIAPSaleEventEnabled flag has to be true before the pre-start, whatever the
 * dates say.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Organizes a currency sale, unannounced, while such sales are switched on.</summary>
public sealed class CurrencyIAPSaleEventOrganizer : TimeBasedEventOrganizer<TimeBasedEventOrganizerSpecs<CurrencyIAPSaleEventSpecs>>
{
    public CurrencyIAPSaleEventOrganizer(
        TimeBasedEventOrganizerSpecs<CurrencyIAPSaleEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public CurrencyIAPSaleEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.CurrencyIAPSale;

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        // Added here and not in a constructor because the flag arrives with the dependencies,
        // which the storage constructor does not receive.
        TryPreStartConditions.AddCondition(
            changed => new TrackedBoolPropertyConditionChecker(changed, dependencies.FeatureFlagProperties.CurrencyIAPSaleEventEnabled, true));
    }
}
