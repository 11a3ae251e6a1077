namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>The permission to post notifications, as the system reports it.</summary>
public enum SystemPermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedForGood = 3,
    RequestPending = 4,
}
