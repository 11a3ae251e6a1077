using Quenbay.Gameplay.Services.Notifications;

namespace Quenbay.StandIns.Notifications;

/// <summary>A notification with the UTC time at which it is due.</summary>
public sealed record ScheduledNotification(DateTime DueTime, SystemNotification Notification);
