using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>Fires when the player collects a daily reward.</summary>
public sealed class DailyRewardNotificationPermissionRequestTrigger : BaseNotificationPermissionRequestTrigger
{
    public DailyRewardNotificationPermissionRequestTrigger(
        StorageDictionary storage,
        Action<BaseNotificationPermissionRequestTrigger> onTriggerFired,
        params BaseNotificationPermissionRequestTrigger[] dependencies)
        : base(storage, onTriggerFired, dependencies)
    {
        // TODO(ReturningRewardsManager): take it as a parameter (Game passes it to the requester) and call TryFireTrigger on RewardCollectedEvent.
    }

    public override ILocalizedString RequestText => Localization.Key("notification_permission_request_daily_reward");

    public override NotificationPermissionRequestSource RequestSource => NotificationPermissionRequestSource.DailyReward;
}
