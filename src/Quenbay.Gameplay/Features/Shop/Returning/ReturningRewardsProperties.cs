/*
 * Reads the settings for returning players from the `GroupKey` group when it is constructed and
 * keeps them as get-only values, so later code works from that one reading. Each private key
 * constant names a setting both for the read in the constructor and for the attribute on its
 * property, which keeps the two in step.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.Services.Notifications;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>From which level returning players are rewarded, and when they are reminded.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class ReturningRewardsProperties
{
    public const string GroupKey = "returningRewards";

    private const string MinimumLevelKey = "minimumLevel";
    private const string NotificationModeKey = "notificationMode";
    private const string NotificationPreSecondsKey = "notificationPreSeconds";

    public ReturningRewardsProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        UnlockLevel = node.GetProperty<int>(MinimumLevelKey);
        NotificationMode = node.GetProperty<DailyRewardsNotificationMode>(NotificationModeKey);
        NotificationPreSeconds = node.GetProperty<int>(NotificationPreSecondsKey);
        // Gets the root rather than `node`, so these settings are looked up from the top of the
        // configuration and not inside the `GroupKey` group.
        DailyProgressProperties = new DailyProgressProperties(root);
    }

    [BalanceProperty(MinimumLevelKey)]
    public int UnlockLevel { get; }

    [BalanceProperty(NotificationModeKey)]
    public DailyRewardsNotificationMode NotificationMode { get; }

    /// <summary>How long before the player's usual first visit of the day a reminder goes out.</summary>
    [BalanceProperty(NotificationPreSecondsKey)]
    public int NotificationPreSeconds { get; }

    public DailyProgressProperties DailyProgressProperties { get; }
}
