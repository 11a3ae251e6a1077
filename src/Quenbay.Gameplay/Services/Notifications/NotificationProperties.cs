/*
 * Reads a feature's timing mode and an offset in seconds, which NotificationUtils adds to the
 * player's usual opening time; Default mode ignores the offset.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>When in the day a feature places its notifications; read from the feature's own group.</summary>
public sealed class NotificationProperties(IPropertyDictionary properties)
{
    private const string NotificationModeKey = "notificationMode";
    private const string NotificationTimeSubtractSecondsKey = "notificationTimeSubtractSeconds";

    [BalanceProperty(NotificationModeKey)]
    public NotificationMode NotificationMode { get; } = properties.GetProperty<NotificationMode>(NotificationModeKey);

    /// <summary>
    /// The sign is flipped on reading: a configured 600 becomes -600, so adding it moves the
    /// notification ten minutes earlier.
    /// </summary>
    [BalanceProperty(NotificationTimeSubtractSecondsKey)]
    public double NotificationTimeAddSeconds { get; } = -properties.GetProperty<double>(NotificationTimeSubtractSecondsKey);
}
