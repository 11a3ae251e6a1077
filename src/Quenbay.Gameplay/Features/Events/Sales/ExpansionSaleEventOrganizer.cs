/*
 * Schedules expansion sales and announces their start with a notification. On top of the
 * conditions of its base, the pre-start depends on there being an expansion that can still be
 * unlocked.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Organizes an expansion sale for a player who can still buy land.</summary>
public sealed class ExpansionSaleEventOrganizer
    : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs>>
{
    public ExpansionSaleEventOrganizer(
        RequestableAssetEventOrganizerSpecs<ExpansionSaleEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public ExpansionSaleEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.ExpansionSale;

    /// <summary>
    /// CreateStartNotification receives only the id and supplies the text that goes with it.
    /// </summary>
    protected override (ILocalizedString Text, NotificationId Id)? EventStartNotification =>
        CreateStartNotification(NotificationId.ExpansionSaleEvent);

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        // ExpansionSaleEvent has the counterpart of this condition: it expires once all expansions
        // are unlocked. Change the two together, or a sale could start only to expire at once.
        TryPreStartConditions.AddCondition(changed => new UnlockableExpansionConditionChecker(changed, dependencies.IslandsManager));
    }
}
