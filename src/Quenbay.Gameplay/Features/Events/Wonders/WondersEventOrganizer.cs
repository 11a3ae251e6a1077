/*
 * Runs the wonders event through the shared organizer and adds a reminder for each day boundary
 * between its start and end. GetNotifications decides whether reminders apply at all,
 * GetDailyNotifications picks the times and GetDailyText the wording. The event also gets a
 * pre-start condition on the currency conversion feature.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Events.Wonders;

/// <summary>Organizes a wonders event and reminds the player of it every day.</summary>
public sealed class WondersEventOrganizer : RequestableAssetEventOrganizer<RequestableAssetEventOrganizerSpecs<WondersEventSpecs>>
{
    private const int EndingSoonDays = 2;
    /// <summary>
    /// Caps only the daily reminders; those from the base class come on top.
    /// </summary>
    private const int MostReminders = 60;

    public WondersEventOrganizer(
        RequestableAssetEventOrganizerSpecs<WondersEventSpecs> specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    public WondersEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.Wonders;

    public override bool ShowPreStartEventButton => true;

    protected override (ILocalizedString Text, NotificationId Id)? EventStartNotification =>
        CreateStartNotification(NotificationId.WondersEvent);

    /// <summary>
    /// The storage constructor receives no dependencies, so the condition that needs the conversion
    /// manager is added here, after the base has resolved its own.
    /// </summary>
    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        TryPreStartConditions.AddCondition(
            changed => new CurrencyConversionFeatureEnabledConditionChecker(changed, dependencies.CurrencyConversionManager));
    }

    public override INotificationData[] GetNotifications() => State == EventOrganizerState.Active || (IsWaitingForStart && IsUnlocked)
        ? [.. base.GetNotifications(), .. GetDailyNotifications().Take(MostReminders)]
        : base.GetNotifications();

    protected override PopupRequest GetEventPopupRequest(EventBase liveEvent, EventPopupRequestData? data) =>
        new WondersEventPopupRequest((WondersEvent)liveEvent);

    /// <summary>
    /// The first day's text wins over the ending-soon one, even in a two-day event where one day is
    /// left. In a seven-day event, day 1 introduces the rewards, days 2 to 4 use the general text,
    /// and days 5 and 6, with 2 and 1 days left, say that it ends soon.
    /// </summary>
    private static ILocalizedString GetDailyText(int day, int daysLeft, ILocalizedString title)
    {
        var points = CurrencyType.WonderPoint.ToPluralLocalizedString();
        var wonders = Localization.Key("wonder$n");
        if (day == 1)
        {
            return Localization.Format(Localization.Key("earn_x_from_y_rare_reward_notification"), points, wonders);
        }

        return daysLeft is > 0 and <= EndingSoonDays
            ? Localization.Format(Localization.Key("x_ending_soon_notification"), title)
            : Localization.Format(Localization.Key("x_is_here_earn_y_from_z_notification"), title, points, wonders);
    }

    private IEnumerable<INotificationData> GetDailyNotifications()
    {
        var title = GetTitle(EventLoadedAsset);
        var now = AntiCheatDateTime.Now;
        var start = SystemClock.ToLocal(Specs.StartDate);
        var end = SystemClock.ToLocal(Specs.EndDate);
        var days = (end - start).Days;
        // The second test drops a boundary that falls on the end itself: an event of exactly seven
        // days gives days 1 to 6.
        for (var day = 1; day <= days && start.AddDays(day) < end; day++)
        {
            var untilBoundary = (start.AddDays(day) - now).TotalSeconds;
            // A boundary already past becomes 0 and is skipped below, so only the coming days are
            // announced.
            var seconds = untilBoundary > 0 ? GetNotificationSeconds(untilBoundary) : 0;
            // Before the event is active, a reminder is also held back unless the player will have
            // played enough days by then.
            if (seconds > 0 && (State == EventOrganizerState.Active || WillHavePlayedEnoughDays(seconds)))
            {
                var text = GetDailyText(day, days - day, title);
                yield return new NotificationData(NotificationId.WondersEvent, NotificationChannelId.Events, seconds, text);
            }
        }
    }
}
