/*
 * Ties scheduling to the app's lifecycle and to the player's setting. Pausing or quitting runs the
 * base class's scheduling over the registered providers, and resuming cancels what is pending. The
 * channels are built once and go to the base constructor, which registers them.
 */
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>The game's notifications: scheduled whenever it leaves the foreground, cancelled when it returns.</summary>
public sealed class LocalNotificationManager(Settings settings) : NotificationsManager(CreateNotificationChannels())
{
    public override bool NotificationsEnabled => settings.NotificationsEnabled;

    public void RequestNotificationPermissions() => RequestPermissions();

    public void ApplicationPaused(bool paused)
    {
        if (paused)
        {
            TryScheduleNotifications();
        }
        else
        {
            CancelNotifications();
        }
    }

    /// <summary>
    /// A quit that follows a pause adds no duplicates, because the base class cancels the earlier
    /// batch before it schedules again.
    /// </summary>
    public void ApplicationQuit() => TryScheduleNotifications();

    /// <summary>
    /// Static because its result is an argument to the base constructor, which runs before instance
    /// members can be used.
    /// </summary>
    private static NotificationChannel[] CreateNotificationChannels() =>
    [
        new(
            NotificationChannelId.General,
            Localization.Key("general"),
            Localization.Format(Localization.Key("general_notifications_description"), Localization.Literal(VorrGameConstants.GameTitle))),
        new(NotificationChannelId.Profit, Localization.Key("profit"), Localization.Key("profit_notifications_description")),
        new(NotificationChannelId.FreeRewards, Localization.Key("free_rewards"), Localization.Key("free_rewards_notifications_description")),
        new(NotificationChannelId.Events, Localization.Key("events"), Localization.Key("events_notifications_description")),
    ];
}
