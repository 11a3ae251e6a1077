namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>A feature that is asked for its notifications whenever the game goes to the background.</summary>
public interface INotificationProvider
{
    INotificationData[]? GetNotifications();
}
