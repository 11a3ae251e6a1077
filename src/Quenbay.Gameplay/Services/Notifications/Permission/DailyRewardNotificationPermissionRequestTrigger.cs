/*
 * Connects the shared trigger logic to the collecting of a returning reward. The event calls the
 * base class's TryFireTrigger directly, which decides by its flags and dependencies whether the
 * owner hears of it.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>Fires when the player collects a daily reward.</summary>
public sealed class DailyRewardNotificationPermissionRequestTrigger : BaseNotificationPermissionRequestTrigger
{
    public DailyRewardNotificationPermissionRequestTrigger(
        StorageDictionary storage,
        Action<BaseNotificationPermissionRequestTrigger> onTriggerFired,
        ReturningRewardsManager returningRewardsManager,
        params BaseNotificationPermissionRequestTrigger[] dependencies)
        : base(storage, onTriggerFired, dependencies) => returningRewardsManager.RewardCollectedEvent += TryFireTrigger;

    /// <summary>
    /// LocalNotificationPermissionRequester passes this to its popup as the second text, below or
    /// beside nothing else that names the moment.
    /// </summary>
    public override ILocalizedString RequestText => Localization.Key("notification_permission_request_daily_reward");

    public override NotificationPermissionRequestSource RequestSource => NotificationPermissionRequestSource.DailyReward;
}
