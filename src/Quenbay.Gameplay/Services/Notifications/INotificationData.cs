namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>One notification to be shown after a delay.</summary>
public interface INotificationData
{
    int NotificationId { get; }

    string ChannelId { get; }

    int Seconds { get; }

    string Title { get; }

    Color? TitleColor { get; }

    string Description { get; }

    Color? DescriptionColor { get; }

    bool Sound { get; }

    string? BackgroundImageName { get; }
}
