/*
 * Supplies the shared organizer for events with downloaded artwork with the MultipliedXP type and
 * its start notification; both constructors, for new specs and for a save, pass straight to the
 * base.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>Organizes days of extra experience.</summary>
public sealed class MultipliedXPEventOrganizer : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs>>
{
    public MultipliedXPEventOrganizer(
        RequestableAssetEventOrganizerSpecs<MultiplierEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public MultipliedXPEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.MultipliedXP;

    /// <summary>
    /// Passes no text, unlike the lucky spin's organizer, so the wording is left to
    /// CreateStartNotification.
    /// </summary>
    protected override (ILocalizedString Text, NotificationId Id)? EventStartNotification =>
        CreateStartNotification(NotificationId.MultipliedXPEvent);
}
