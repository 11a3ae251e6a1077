/*
 * Adds to the shared organizer for events with downloaded artwork a start notification, a button
 * before the start and a condition on the conversion feature. The condition is attached in
 * ResolveDependencies, because the constructor that restores from storage has no dependencies to
 * build it from.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>Organizes a conversion event while buildings can convert at all.</summary>
public sealed class CurrencyConversionEventOrganizer
    : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs>>
{
    public CurrencyConversionEventOrganizer(
        RequestableAssetEventOrganizerSpecs<CurrencyConversionEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public CurrencyConversionEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.CurrencyConversion;

    public override bool ShowPreStartEventButton => true;

    protected override (ILocalizedString Text, NotificationId Id)? EventStartNotification =>
        CreateStartNotification(NotificationId.CurrencyConversionEvent);

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        // The checker gets the callback to run when its answer changes, so the pre-start step can
        // be tried again once the feature is enabled.
        TryPreStartConditions.AddCondition(
            changed => new CurrencyConversionFeatureEnabledConditionChecker(changed, dependencies.CurrencyConversionManager));
    }
}
