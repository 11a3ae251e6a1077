/*
 * Describes a channel in one of two forms: a live one with translated texts, or a removed one that
 * carries just its id. NotificationsManager creates or deletes the channel according to IsActive.
 */
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>One of the game's channels, named in the language of the moment it was made.</summary>
public sealed class NotificationChannel : INotificationChannel
{
    public NotificationChannel(NotificationChannelId channelId, ILocalizedString name, ILocalizedString description)
    {
        ChannelId = channelId.ToString();
        Name = name.Translate();
        Description = description.Translate();
        IsActive = true;
    }

    /// <summary>
    /// IsActive keeps its default of false here, and that is what makes the manager delete the
    /// channel.
    /// </summary>
    public NotificationChannel(RemovedNotificationChannelId channelId)
    {
        ChannelId = channelId.ToString();
    }

    public string ChannelId { get; }

    public string Name { get; } = "";

    public string Description { get; } = "";

    public bool IsActive { get; }

    public override string ToString() => $"ChannelId: {ChannelId}\nName: {Name}\nDescription: {Description}\nIsActive: {IsActive}";
}
