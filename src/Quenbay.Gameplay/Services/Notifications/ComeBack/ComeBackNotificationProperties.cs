/*
 * Reads the come-back settings from the balance data once, in the constructor.
 * ComeBackNotificationsManager uses the mode to pick the time of day for its reminders and the
 * rewards to decide which days to promise.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Services.Notifications.ComeBack;

/// <summary>When come-back reminders fire, and the days after the first session that promise a reward.</summary>
[BalancePropertyClass(BaseKey, isBaseKey: true)]
public sealed class ComeBackNotificationProperties
{
    private const string BaseKey = "comeBackNotification";
    private const string NotificationModeKey = "notificationMode";

    public ComeBackNotificationProperties(IPropertyDictionaryRoot root, BuildingPropertiesList buildings)
    {
        var group = root.GetPropertyDictionary(BaseKey);
        NotificationMode = group.GetProperty<DailyRewardsNotificationMode>(NotificationModeKey);
        // The order matters: the manager takes the last entry's Days as the final reward day, so
        // days 3, 1, 7 must become 1, 3, 7.
        RewardProperties = group
            .GetAllNestedPropertyDictionariesWithType(ComeBackRewardProperties.Type, entry => new ComeBackRewardProperties(entry, buildings))
            .OrderBy(entry => entry.Days);
    }

    [BalanceProperty(NotificationModeKey)]
    public DailyRewardsNotificationMode NotificationMode { get; }

    /// <summary>Earliest day first.</summary>
    public IReadOnlyList<ComeBackRewardProperties> RewardProperties { get; }

    /// <summary>
    /// To be checked before the last entry is read, since indexing an empty list throws.
    /// </summary>
    public bool HasRewards => RewardProperties.Count > 0;
}
