using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>Fires when the player opens the free wooden chest.</summary>
public sealed class WoodenChestNotificationPermissionRequestTrigger : BaseNotificationPermissionRequestTrigger
{
    public WoodenChestNotificationPermissionRequestTrigger(
        StorageDictionary storage,
        Action<BaseNotificationPermissionRequestTrigger> onTriggerFired,
        params BaseNotificationPermissionRequestTrigger[] dependencies)
        : base(storage, onTriggerFired, dependencies)
    {
        // TODO(TreasureChestManager): take it as a parameter (Game passes it to the requester) and call TryFireTrigger on OpenedWoodenChestEvent.
    }

    public override ILocalizedString RequestText => Localization.Key("notification_permission_request_chest");

    public override NotificationPermissionRequestSource RequestSource => NotificationPermissionRequestSource.WoodenChest;
}
