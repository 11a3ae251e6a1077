/*
 * Keeps two saved flags for a moment worth asking at: fired at any time, and fired since the last
 * reset. Subclasses call TryFireTrigger from a game event; if CanFire holds, it sets both flags
 * and calls the owner back.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>A moment at which a notification would plainly help the player, and so a good one to ask for the permission.</summary>
public abstract class BaseNotificationPermissionRequestTrigger(
    StorageDictionary storage,
    Action<BaseNotificationPermissionRequestTrigger> onTriggerFired,
    BaseNotificationPermissionRequestTrigger[] dependencies)
{
    private const string FiredKey = "TriggerHasBeenFired";
    private const string FiredSinceResetKey = "TriggerHasBeenFiredSinceReset";

    public abstract ILocalizedString RequestText { get; }

    public abstract NotificationPermissionRequestSource RequestSource { get; }

    public bool TriggerHasBeenFired { get; private set; } = storage.Get(FiredKey, false);

    public bool TriggerHasBeenFiredSinceReset { get; private set; } = storage.Get(FiredSinceResetKey, false);

    /// <summary>
    /// Dependencies are judged by the flag that Reset leaves alone, so a reset does not lock this
    /// trigger again. With no dependencies the check is true.
    /// </summary>
    public bool CanFire => !TriggerHasBeenFiredSinceReset && Array.TrueForAll(dependencies, trigger => trigger.TriggerHasBeenFired);

    public void TryFireTrigger()
    {
        if (CanFire)
        {
            // Both flags are set before the callback, because the owner counts this trigger among
            // the fired ones and may reset it during the call.
            TriggerHasBeenFired = true;
            TriggerHasBeenFiredSinceReset = true;
            onTriggerFired(this);
        }
    }

    public void Reset() => TriggerHasBeenFiredSinceReset = false;

    public void Serialize()
    {
        storage.Set(FiredKey, TriggerHasBeenFired);
        storage.Set(FiredSinceResetKey, TriggerHasBeenFiredSinceReset);
    }
}
