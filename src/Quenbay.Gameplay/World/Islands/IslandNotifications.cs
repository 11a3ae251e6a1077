/*
 * Looks over the buildings of one island and turns their running processes into reminders with a
 * delay in seconds. Wonders get one reminder apiece, while shops, exchanges, forge slots and dye
 * unlocks are each folded into a single one. The summaries wait for the slowest process of their
 * kind, but the dye reminder goes by the earliest house. Nothing is scheduled here: the caller
 * receives the data as an array.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>Works out which reminders an island's buildings call for.</summary>
internal static class IslandNotifications
{
    private const int MinimumCommercialBuildings = 5;
    private const int MinimumDelaySeconds = 300;
    private const int GraceSeconds = 60;
    private const int MinimumDyeDelaySeconds = 3;
    private const int FinishedDyeDelaySeconds = 10;
    private const string ExchangeReadyKey = "notification_currency_exchange_ready";

    public static INotificationData[] For(Island island)
    {
        var notifications = new List<NotificationData>();
        foreach (var wonder in island.FindBuildings<WonderBuilding>(w => w.CurrencyConversion.State != CurrencyConversionState.Idle))
        {
            var text = Localization.Format(Localization.Key("your_x_are_ready_notification"), CurrencyType.WonderPoint.ToPluralLocalizedString());
            // A wonder that is not idle but has no process counts as 0 seconds left and still gets
            // its reminder, after the minimum of 300 seconds.
            int delay = DelayFor(TimeLeft(wonder.CurrencyConversion.Process));
            notifications.Add(Create(NotificationId.WonderConversionReady, NotificationChannelId.Events, delay, text));
        }

        var shops = island.FindBuildings<CommercialBuilding>(shop => shop.CurrencyConversion.State == CurrencyConversionState.Idle);
        // Shops busy with a currency conversion are already filtered out, so five shops with one
        // converting count as four and give no reminder.
        if (shops.Count >= MinimumCommercialBuildings)
        {
            var timesLeft = shops.Select(shop => shop.ProfitRealTimeLeft);
            AddSummary(NotificationId.CommercialBuildingsReady, "notification_commercial_buildings_ready", timesLeft);
        }

        var exchanges = island.FindBuildings<ICurrencyConversionBuilding>();
        AddSummary(NotificationId.CurrencyConversionReady, ExchangeReadyKey, exchanges.Select(b => TimeLeft(b.CurrencyConversion.Process)));

        var slots = island.FindBuildings<ForgeBuilding>().SelectMany(forge => forge.AllSlots);
        AddSummary(NotificationId.ForgeConversionReady, ExchangeReadyKey, slots.Select(slot => TimeLeft(slot.ConversionProcess)));

        if (island.FindBuildings<ResidentialBuilding>(IsUnlockingDyeLevel) is { Count: > 0 } houses)
        {
            var text = Localization.Key("colour_customization_unlocked_notification");
            notifications.Add(Create(NotificationId.BuildingDyeLevelUnlocked, NotificationChannelId.Events, houses.Min(DyeDelay), text));
        }

        return [.. notifications];

        void AddSummary(NotificationId id, string textKey, IEnumerable<double> timesLeft)
        {
            // DefaultIfEmpty supplies a 0 where Max would throw on an empty sequence, and the
            // check below then drops the reminder.
            double longest = timesLeft.DefaultIfEmpty().Max();
            if (longest > 0)
            {
                notifications.Add(Create(id, NotificationChannelId.Profit, DelayFor(longest), Localization.Key(textKey)));
            }
        }
    }

    private static NotificationData Create(NotificationId id, NotificationChannelId channel, int seconds, ILocalizedString text) =>
        new(id, channel, seconds, text, false, null);

    private static double TimeLeft(DelayedAction? process) => process?.RemainingRealTimeSeconds ?? 0;

    /// <summary>
    /// Cuts off the fraction, adds the grace minute and applies the minimum: 100.5 seconds left
    /// gives 160 and so 300, while 600 gives 660.
    /// </summary>
    private static int DelayFor(double timeLeft) => Math.Max(MinimumDelaySeconds, (int)timeLeft + GraceSeconds);

    /// <summary>
    /// A running upgrade gives its remaining time, but at least 3 seconds; without a process the
    /// delay is 10 seconds.
    /// </summary>
    private static int DyeDelay(Building building) => building.UpgradeUpspeedableProcess is { } upgrade
        ? Math.Max((int)upgrade.RemainingRealTimeSeconds, MinimumDyeDelaySeconds)
        : FinishedDyeDelaySeconds;

    /// <summary>
    /// The level being built is CurrentLevel + 1, so a house upgrading from level 4 counts if 5 is
    /// among the unlock levels. Once the upgrade waits to be finished, the building's own session
    /// flag decides instead.
    /// </summary>
    private static bool IsUnlockingDyeLevel(Building building) => building.UpgradeState switch
    {
        UpgradeState.Upgrading => building.BuildingProperties.DyeChannelUnlockLevels.Contains(building.CurrentLevel + 1),
        UpgradeState.WaitingForUpgradeFinish => building.WasDyeLevelUnlockReadyThisSession,
        _ => false,
    };
}
