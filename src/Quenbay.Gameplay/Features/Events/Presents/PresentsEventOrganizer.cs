/*
 * Adds what is particular to presents to the shared organizer: the event type, the start
 * notification, a button before the start, the popup request and one more condition for the
 * pre-start. A new organizer is built from specs and a saved one from storage; ResolveDependencies
 * adds the condition in either case.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Presents;

/// <summary>Organizes a presents event, provided that buildings can convert its presents.</summary>
public sealed class PresentsEventOrganizer : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<PresentsEventSpecs>>
{
    public PresentsEventOrganizer(
        RequestableAssetEventOrganizerSpecs<PresentsEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public PresentsEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.Presents;

    public override bool ShowPreStartEventButton => true;

    protected override (ILocalizedString Text, NotificationId Id)? EventStartNotification =>
        CreateStartNotification(NotificationId.PresentsEvent);

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        // Comes on top of the base class's own conditions: without currency conversion, the
        // presents could not be turned into anything at buildings.
        TryPreStartConditions.AddCondition(
            changed => new CurrencyConversionFeatureEnabledConditionChecker(changed, dependencies.CurrencyConversionManager));
    }

    /// <summary>
    /// The cast throws for an event of another class, and the request data is not used.
    /// </summary>
    protected override PopupRequest GetEventPopupRequest(EventBase liveEvent, EventPopupRequestData? data) =>
        new PresentsEventPopupRequest((PresentsEvent)liveEvent);
}
