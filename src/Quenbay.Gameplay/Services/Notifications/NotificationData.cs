/*
 * Holds one notification's content and delay in the form that the scheduling code takes. The enum
 * values become the number and the string that INotificationData exposes. The description is
 * translated during construction, so a later change of language does not alter it.
 */
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>A notification of the game, worded in the language of the moment it was made.</summary>
public sealed class NotificationData(
    NotificationId notificationId,
    NotificationChannelId channelId,
    int seconds,
    ILocalizedString description,
    Color? titleColor,
    Color? descriptionColor,
    bool sound = false,
    string? backgroundImageName = null) : INotificationData
{
    public static readonly Color DefaultTextColor = Color.Hex(0x000000);

    /// <summary>
    /// Sets both text colours to the default; a caller that wants null or other colours uses the
    /// primary constructor.
    /// </summary>
    public NotificationData(
        NotificationId notificationId,
        NotificationChannelId channelId,
        int seconds,
        ILocalizedString description,
        bool sound = false,
        string? backgroundImageName = null)
        : this(notificationId, channelId, seconds, description, DefaultTextColor, DefaultTextColor, sound, backgroundImageName)
    {
    }

    public int NotificationId { get; } = (int)notificationId;

    /// <summary>
    /// Has to match the id of a registered channel, which comes from the same enum's ToString;
    /// without a match NotificationsManager logs an error and skips the notification.
    /// </summary>
    public string ChannelId { get; } = channelId.ToString();

    /// <summary>
    /// Notifier refuses a delay of zero or less.
    /// </summary>
    public int Seconds { get; } = seconds;

    public string Title => VorrGameConstants.GameTitle;

    public Color? TitleColor { get; } = titleColor;

    public string Description { get; } = description.Translate();

    public Color? DescriptionColor { get; } = descriptionColor;

    public bool Sound { get; } = sound;

    public string? BackgroundImageName { get; } = backgroundImageName;

    public override string ToString() =>
        $"NotificationId: {(NotificationId)NotificationId}\nChannelId: {ChannelId}\nSeconds: {Seconds}\nTitle: {Title}\nTitleColor: {TitleColor}\n"
        + $"Description: {Description}\nDescriptionColor: {DescriptionColor}\nSound: {Sound}\nBackgroundImageName: {BackgroundImageName}";
}
