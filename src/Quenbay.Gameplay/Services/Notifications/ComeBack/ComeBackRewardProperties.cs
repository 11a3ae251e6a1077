/*
 * Reads one comeback reward from a balance group: its day, a switch, and optional currencies and
 * building ids. The constructor resolves the ids through the building list and joins both parts
 * into one Reward, and IsEnabled then tells whether the entry can be used.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Services.Notifications.ComeBack;

/// <summary>What a player is promised for coming back on a given day after their first session.</summary>
[BalancePropertyClass(Type, isBaseKey: false)]
public sealed class ComeBackRewardProperties
{
    public const string Type = "comebackNotificationReward";

    private const string DaysKey = "days";
    private const string EnabledKey = "enabled";
    private const string CurrencyRewardKey = "currencyReward";
    private const string BuildingRewardKey = "buildingReward";

    public ComeBackRewardProperties(IPropertyDictionary group, BuildingPropertiesList buildings)
    {
        Days = group.GetProperty<int>(DaysKey);
        Enabled = group.GetProperty<bool>(EnabledKey);
        CurrencyReward = group.GetOptionalProperty(CurrencyRewardKey, new Currencies());
        BuildingReward = group.GetOptionalPropertyList<string>(BuildingRewardKey);
        // OfType drops a lookup result that is null or of another type, so Reward may hold fewer
        // buildings than BuildingReward lists ids.
        Reward = new Reward(CurrencyReward, [.. BuildingReward.Select(buildings.GetBuildingProperties).OfType<BuildingProperties>()]);
    }

    [BalanceProperty(DaysKey)]
    public int Days { get; }

    public Reward Reward { get; }

    /// <summary>
    /// Day 0 passes and day -1 does not. An entry that is switched on but has an empty reward still
    /// counts as disabled.
    /// </summary>
    public bool IsEnabled => Enabled && Days >= 0 && !Reward.IsEmpty;

    [BalanceProperty(EnabledKey)]
    private bool Enabled { get; }

    [BalanceProperty(CurrencyRewardKey, RequiredKey = false)]
    private Currencies CurrencyReward { get; }

    [BalanceProperty(BuildingRewardKey, RequiredKey = false)]
    private IReadOnlyList<string> BuildingReward { get; }
}
