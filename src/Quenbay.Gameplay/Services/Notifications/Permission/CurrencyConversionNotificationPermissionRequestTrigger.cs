/*
 * Follows the currency conversion of the buildings on all islands and tries to fire when one
 * enters the Converting state. The constructor subscribes to additions and removals, then attaches
 * to the buildings already standing. Whether a try succeeds is left to the base class and its
 * flags.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Services.Notifications.Permission;

/// <summary>Fires when a building on any island starts converting currency.</summary>
public sealed class CurrencyConversionNotificationPermissionRequestTrigger : BaseNotificationPermissionRequestTrigger
{
    public CurrencyConversionNotificationPermissionRequestTrigger(
        StorageDictionary storage,
        Action<BaseNotificationPermissionRequestTrigger> onTriggerFired,
        IslandsManager islandsManager,
        params BaseNotificationPermissionRequestTrigger[] dependencies)
        : base(storage, onTriggerFired, dependencies)
    {
        foreach (var island in islandsManager.AllIslands)
        {
            // The cast gives null for a building that converts no currency, and Watch then does
            // nothing.
            island.BuildingAddedEvent += (building, _) => Watch(building as ICurrencyConversionBuilding);
            // Detaches from a removed building, so its later state changes no longer reach this
            // trigger.
            island.BuildingRemovedEvent += (building, _) => Unwatch(building as ICurrencyConversionBuilding);
            // The added event reaches this trigger only for buildings placed after the
            // subscription, so those already there are attached by hand.
            foreach (var building in island.FindBuildings<ICurrencyConversionBuilding>())
            {
                Watch(building);
            }
        }
    }

    public override ILocalizedString RequestText => Localization.Key("notification_permission_request_exchange");

    public override NotificationPermissionRequestSource RequestSource => NotificationPermissionRequestSource.CurrencyConversion;

    private void Watch(ICurrencyConversionBuilding? building) => building?.CurrencyConversion.StateChangedEvent += OnStateChanged;

    private void Unwatch(ICurrencyConversionBuilding? building) => building?.CurrencyConversion.StateChangedEvent -= OnStateChanged;

    private void OnStateChanged(CurrencyConversionState oldState, CurrencyConversionState newState)
    {
        // Other changes, such as leaving Converting, are ignored.
        if (newState == CurrencyConversionState.Converting)
        {
            TryFireTrigger();
        }
    }
}
