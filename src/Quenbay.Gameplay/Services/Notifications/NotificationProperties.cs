using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>When in the day a feature places its notifications; read from the feature's own group.</summary>
public sealed class NotificationProperties(IPropertyDictionary properties)
{
    public NotificationMode NotificationMode { get; } = properties.GetProperty<NotificationMode>("notificationMode");

    public double NotificationTimeAddSeconds { get; } = -properties.GetProperty<double>("notificationTimeSubtractSeconds");
}
