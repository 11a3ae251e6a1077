/*
 * Connects the shared trigger logic to the opening of a wooden chest. The chest manager's event
 * calls the base class's TryFireTrigger, which decides by its flags and dependencies whether to
 * call the owner back.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>Fires when the player opens the free wooden chest.</summary>
public sealed class WoodenChestNotificationPermissionRequestTrigger : BaseNotificationPermissionRequestTrigger
{
    public WoodenChestNotificationPermissionRequestTrigger(
        StorageDictionary storage,
        Action<BaseNotificationPermissionRequestTrigger> onTriggerFired,
        TreasureChestManager treasureChestManager,
        params BaseNotificationPermissionRequestTrigger[] dependencies)
        : base(storage, onTriggerFired, dependencies)
    {
        // The base constructor has loaded the saved flags by now, so the first event is already
        // judged against them.
        treasureChestManager.OpenedWoodenChestEvent += TryFireTrigger;
    }

    public override ILocalizedString RequestText => Localization.Key("notification_permission_request_chest");

    public override NotificationPermissionRequestSource RequestSource => NotificationPermissionRequestSource.WoodenChest;
}
