namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>The moment at which the notification permission is asked for.</summary>
public enum NotificationPermissionRequestSource
{
    DailyReward = 0,
    WoodenChest = 1,
    CurrencyConversion = 2,
}
