namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>Whether the game may post notifications.</summary>
public enum NotificationPermissionStatus
{
    Allowed = 0,
    Denied = 1,
    NotDetermined = 2,
    Unknown = 3,
}
