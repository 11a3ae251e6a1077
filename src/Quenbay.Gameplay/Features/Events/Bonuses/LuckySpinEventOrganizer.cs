/*
 * Adapts the shared organizer for events with downloaded artwork to the lucky spin, giving it a
 * notification text of its own and a start button that opens the wheel. Scheduling and artwork are
 * left to the base class.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>Organizes a lucky spin, whose announcement leads to the wheel.</summary>
public sealed class LuckySpinEventOrganizer : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<PropertiesEventSpecs>>
{
    public LuckySpinEventOrganizer(
        RequestableAssetEventOrganizerSpecs<PropertiesEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public LuckySpinEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.LuckySpin;

    protected override (ILocalizedString Text, NotificationId Id)? EventStartNotification =>
        CreateStartNotification(NotificationId.LuckySpinEvent, Localization.Key("its_time_to_spin_and_win_come_play_now"));

    /// <summary>
    /// Requests the wheel's popup without calling the base handler. It reads Dependencies, so these
    /// must have been resolved before the button can be clicked.
    /// </summary>
    protected override void OnStartButtonClicked() => Dependencies.PopupManager.RequestSinglePopup(new WheelOfFortunePopupRequest());
}
