namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>A notification as the platform takes it. Colours are packed as ARGB, and -1 stands for none.</summary>
public sealed record SystemNotification(
    string ChannelId,
    int NotificationId,
    int Seconds,
    string Title,
    int TitleColor,
    string Description,
    int DescriptionColor,
    bool Sound,
    int BadgeCount,
    string? BackgroundImageName);
