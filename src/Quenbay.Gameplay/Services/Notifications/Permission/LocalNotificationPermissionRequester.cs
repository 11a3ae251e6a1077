/*
 * Waits for triggers to fire and then shows a popup whose green button leads to the system's
 * permission request. Triggers exist only if the permission was undecided at construction. When
 * one calls back, the permission and the cooldown are checked, the popup is requested, and a new
 * cooldown starts: a day, or a week once all triggers have fired since their last reset. Serialize
 * stores the cooldown and the triggers' flags.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>Offers notifications at helpful moments while the player has not decided, at most once a day.</summary>
public sealed class LocalNotificationPermissionRequester
{
    private const string CooldownKey = "CooldownDateTime";
    private const string DailyRewardTriggerKey = "DailyRewardTrigger";
    private const string WoodenChestTriggerKey = "WoodenChestTrigger";
    private const string CurrencyConversionTriggerKey = "CurrencyConversionTrigger";

    private static readonly TimeSpan Cooldown = TimeSpan.FromDays(1);
    /// <summary>
    /// Also the upper limit that CooldownDateTime puts on a stored cooldown.
    /// </summary>
    private static readonly TimeSpan CooldownAfterAllTriggers = TimeSpan.FromDays(7);

    private readonly StorageDictionary _storage;
    private readonly LocalNotificationManager _localNotificationManager;
    private readonly PopupManager _popupManager;
    private DateTime? _cooldownDateTime;

    public LocalNotificationPermissionRequester(
        StorageDictionary storage,
        LocalNotificationManager localNotificationManager,
        PopupManager popupManager,
        IslandsManager islandsManager,
        TreasureChestManager treasureChestManager,
        ReturningRewardsManager returningRewardsManager)
    {
        _storage = storage;
        _localNotificationManager = localNotificationManager;
        _popupManager = popupManager;
        // The triggers subscribe to game events in their constructors, so returning here leaves
        // those events alone. Triggers stays empty and the cooldown null, which the other methods
        // accept.
        if (!PermissionIsNotDetermined)
        {
            return;
        }

        // With nothing saved the cooldown ends now, so the first trigger may ask at once.
        _cooldownDateTime = storage.GetDateTime(CooldownKey, AntiCheatDateTime.UtcNow);
        // The triggers save under the same two key names, so each needs a storage dictionary of
        // its own.
        Triggers =
        [
            new DailyRewardNotificationPermissionRequestTrigger(
                storage.GetStorageDict(DailyRewardTriggerKey), OnNotificationRequestTriggerFired, returningRewardsManager),
            new WoodenChestNotificationPermissionRequestTrigger(
                storage.GetStorageDict(WoodenChestTriggerKey), OnNotificationRequestTriggerFired, treasureChestManager),
            new CurrencyConversionNotificationPermissionRequestTrigger(
                storage.GetStorageDict(CurrencyConversionTriggerKey), OnNotificationRequestTriggerFired, islandsManager),
        ];
    }

    /// <summary>Empty in a game that began with the permission already decided.</summary>
    public IReadOnlyList<BaseNotificationPermissionRequestTrigger> Triggers { get; } = [];

    private bool PermissionIsNotDetermined => _localNotificationManager.PermissionStatus == NotificationPermissionStatus.NotDetermined;

    /// <summary>
    /// The end of the cooldown, never further from now than the longest one: a cooldown set while the trusted clock ran ahead (a
    /// guess from a device set ahead, corrected later) lasts a week at most rather than until the clock catches up with it.
    /// </summary>
    private DateTime? CooldownDateTime
    {
        get
        {
            var latest = AntiCheatDateTime.UtcNow + CooldownAfterAllTriggers;
            // An end 30 days ahead is cut to 7 days from now. The shortened value is stored
            // because one worked out afresh at each read would keep moving ahead with the clock. A
            // null cooldown compares as false and stays null.
            if (_cooldownDateTime > latest)
            {
                _cooldownDateTime = latest;
            }

            return _cooldownDateTime;
        }
    }

    /// <summary>
    /// Null also compares as false here, so an unset cooldown does not block a request.
    /// </summary>
    private bool IsOnCooldown => CooldownDateTime > AntiCheatDateTime.UtcNow;

    public void Serialize()
    {
        // Goes through the property, not the field, so the saved value is limited too.
        _storage.SetOrRemove(CooldownKey, CooldownDateTime);
        Triggers.ForEach(trigger => trigger.Serialize());
    }

    private void OnNotificationRequestTriggerFired(BaseNotificationPermissionRequestTrigger trigger)
    {
        // The permission is checked again because the player may have decided since the triggers
        // were created.
        if (!PermissionIsNotDetermined || IsOnCooldown)
        {
            return;
        }

        RequestNotificationPermission(trigger);
        // The calling trigger has already set its flag and counts itself. If it is the last of the
        // three, the cooldown is seven days and all are reset; if another is still to fire, it is
        // one day.
        var allFired = Triggers.All(other => other.TriggerHasBeenFiredSinceReset);
        _cooldownDateTime = AntiCheatDateTime.UtcNow + (allFired ? CooldownAfterAllTriggers : Cooldown);
        if (allFired)
        {
            // Reset clears just the flag for the current round, so the same moments can prompt
            // again after the long cooldown.
            Triggers.ForEach(other => other.Reset());
        }
    }

    /// <summary>
    /// The red button is given no action, so declining leaves the system permission undecided and a
    /// later trigger may ask again. The green one goes through Notifier, which asks the system only
    /// while the permission is undecided.
    /// </summary>
    private void RequestNotificationPermission(BaseNotificationPermissionRequestTrigger trigger) =>
        _popupManager.RequestSinglePopup(new GenericPopupRequest(ScreenView.NotificationPermissionRequest)
            .SetTexts(Localization.Key("notification_consent_request"), trigger.RequestText)
            .SetGreenButton(Localization.Key("timewarp_confirm"), action: _localNotificationManager.RequestPermissions)
            .SetRedButton(Localization.Key("timewarp_cancel")));
}
