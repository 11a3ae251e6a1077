/*
 * Turns one balance node into the fixed figures of a placeable building: what it costs, how long
 * it takes, what it pays and how it can be dyed. The constructor reads the raw lists, applies the
 * multipliers named by its types argument and stores the results. Upgrade rewards and the links to
 * other buildings wait until first use, because they go through the catalogue, which is bound
 * after the records are made. GetUpgradeIndex turns a level into an entry of the upgrade lists.
 * Subclasses supply the kind, its shown properties and its stats.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Utilities;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>
/// The balance of a building that the player places. In its price, duration and reward lists entry 0 is the construction,
/// entries 1 to 4 are the upgrades from those levels, and entry 9 is the merge.
/// </summary>
[BalanceHiddenProperty(ConstructionCostKey, typeof(Currency[]), RequiredKey = false)]
[BalanceHiddenProperty(InstantConstructionCostGoldKey, typeof(long[]))]
[BalanceHiddenProperty(ConstructionDurationSecondsKey, typeof(int[]))]
[BalanceHiddenProperty(ConstructionXPKey, typeof(int[]), RequiredKey = false)]
[BalanceHiddenProperty(UpgradeRewardsKey, typeof(Currency[]), RequiredKey = false)]
[BalanceEquallySizedProperties(ConstructionDurationSecondsKey, InstantConstructionCostGoldKey, ConstructionXPKey, ConstructionCostKey)]
[BalanceEquallySizedProperties(-1, ConstructionDurationSecondsKey, UpgradeRewardsKey)]
[BalanceEquallySizedProperties(DefaultDyeColorsKey, DyeChannelUnlockLevelsKey)]
[BalanceListCountProperties(DefaultDyeColorsKey, MaxDyeChannels, BalanceListCountPropertiesAttribute.MatchType.LessOrEqual)]
public abstract class BuildingProperties : BaseBuildingProperties
{
    /// <summary>
    /// At level 4 GetUpgradeIndex answers 4, but from level 5 on it answers 9, so entries 5 to 8
    /// are not reached through it.
    /// </summary>
    public const int BuildingMergeLevel = 5;
    public const int MergedLevel = 10;
    public const int MaxDyeChannels = 3;
    public const int InvalidIndex = int.MaxValue;

    protected const string ConstructionDurationSecondsKey = "constructionDurationSeconds";

    private const string ConstructionCostKey = "constructionCost";
    private const string InstantConstructionCostGoldKey = "instantConstructionCostGold";
    private const string EvolvesToKey = "evolvesTo";
    private const string ConstructionXPKey = "constructionXP";
    private const string UpgradeRewardsKey = "upgradeRewards";
    private const string DemolishDurationSecondsKey = "demolishDurationSeconds";
    private const string CheckForRoadKey = "checkForRoad";
    private const string MovableKey = "movable";
    private const string DestructibleKey = "destructible";
    private const string UnlocksKey = "unlocks";
    private const string AvailabilityKey = "availability";
    private const string DefaultDyeColorsKey = "defaultDyeColors";
    private const string DyeChannelUnlockLevelsKey = "dyeChannelUnlockLevels";
    private const string GameKey = "game";
    private const string CardPackWeightKey = "cardPackWeight";
    private const string IndexKey = "index";
    private const int MergeIndex = MergedLevel - 1;

    private readonly LateDependency<BuildingPropertiesList> _catalogue;
    private readonly IReadOnlyList<Currency> _experience;
    private readonly IReadOnlyList<Currency> _extraRewards;

    protected BuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context, BuildingPropertyMultipliers types)
        : base(node)
    {
        var multipliers = context.Multipliers;
        var costs = node.GetOptionalPropertyList<Currency>(ConstructionCostKey);
        var goldCosts = node.GetPropertyList<long>(InstantConstructionCostGoldKey);
        var durations = node.GetPropertyList<int>(ConstructionDurationSecondsKey);

        _catalogue = context.Catalogue;
        // An empty list counts as 0 seconds. The same raw entry also opens
        // UpgradeDurationsSeconds, but there with the upgrade multiplier, so the two can differ.
        ConstructionDurationSeconds = multipliers.MultiplyProperty(durations.FirstOrDefault(), types.ConstructionDuration);
        // A building without a price list gets Currency.Invalid rather than a price of zero;
        // testing the count first also keeps costs[0] in range.
        ConstructionCost = costs.Count > 0
            ? multipliers.MultiplyProperty(costs[0], types.ConstructionCash, types.ConstructionGold)
            : Currency.Invalid;
        // Derived from the multiplied duration, so that assignment has to come first. The node's
        // own gold list is not used here; it feeds only UpgradeGoldCosts.
        ConstructionInstantGoldCost =
            Currency.GoldCurrency(context.GoldCostBuckets.BuildingConstructionBuckets.GetGoldCostForSeconds(ConstructionDurationSeconds));
        // The construction entry is kept in all three upgrade lists, so an upgrade index fits them
        // without subtracting one.
        UpgradeCashCosts = [.. costs.Select(cost => multipliers.MultiplyProperty(cost, types.UpgradeCash))];
        UpgradeGoldCosts = [.. goldCosts.Select(gold => Currency.GoldCurrency(multipliers.MultiplyProperty(gold, types.UpgradeGold)))];
        UpgradeDurationsSeconds = [.. durations.Select(seconds => multipliers.MultiplyProperty(seconds, types.UpgradeDuration))];

        EvolvesToBaseKey = node.GetOptionalProperty(EvolvesToKey, "");
        _experience =
        [
            .. node.GetOptionalPropertyList<int>(ConstructionXPKey)
                .Select(xp => Currency.XPCurrency(multipliers.MultiplyProperty(xp, MultiplierType.XP))),
        ];
        // The node lists no extra reward for construction, so its list is declared one shorter
        // than the durations. The invalid entry in front brings it into step: the node's first
        // reward lands on entry 1, the upgrade from level 1.
        _extraRewards = [Currency.Invalid, .. node.GetOptionalPropertyList<Currency>(UpgradeRewardsKey)];

        DemolishDurationSeconds = node.GetProperty<int>(DemolishDurationSecondsKey);
        CheckForRoad = node.GetOptionalProperty(CheckForRoadKey, true) && SurfaceType.AnyTypeOfLand.Contains(SurfaceType);
        Movable = node.GetOptionalProperty(MovableKey, true);
        Destructible = node.GetOptionalProperty(DestructibleKey, true);
        UnlockLevel = node.GetOptionalProperty(UnlocksKey, 1);
        Availability = node.GetOptionalProperty(AvailabilityKey, BuildingAvailability.Nowhere);
        // An entry may be null and still counts as a channel, since the channel count is the
        // length of this list.
        DefaultDyeProperties =
            [.. node.GetOptionalPropertyList<string>(DefaultDyeColorsKey).Take(MaxDyeChannels).Select(context.Dyes.GetProperties)];
        // DyeableChannelsCount reads DefaultDyeProperties, so the colours must be assigned before
        // this line. With two colours and three levels, the third level is dropped.
        DyeChannelUnlockLevels = [.. node.GetOptionalPropertyList<int>(DyeChannelUnlockLevelsKey).Take(DyeableChannelsCount)];
        GameOrigin = node.GetProperty<GameOrigin>(GameKey);
        CardPackWeight = node.GetOptionalProperty(CardPackWeightKey, 0f);
        Index = node.GetOptionalProperty(IndexKey, InvalidIndex);
    }

    public abstract BuildingType BuildingType { get; }

    public override bool IsVisuallyLegendary => BuildingType == BuildingType.Landmark || base.IsVisuallyLegendary;

    public int ConstructionDurationSeconds { get; }

    public Currency ConstructionCost { get; }

    public Currency ConstructionInstantGoldCost { get; }

    public Currency ConstructionReward => _experience.FirstOrDefault(Currency.XPCurrency(0));

    public IReadOnlyList<Currency> UpgradeCashCosts { get; }

    public IReadOnlyList<Currency> UpgradeGoldCosts { get; }

    public IReadOnlyList<int> UpgradeDurationsSeconds { get; }

    /// <summary>Made on first use, because the merge reward names a building that may be read after this one.</summary>
    public IReadOnlyList<Reward> UpgradeRewards => field ??= [.. Enumerable.Range(0, MaximumLevel).Select(CreateUpgradeReward)];

    /// <summary>
    /// Counts the entries of the duration list, construction included: five entries, 0 to 4, give a
    /// maximum level of 5.
    /// </summary>
    public int MaximumLevel => UpgradeDurationsSeconds.Count;

    [BalanceProperty(DemolishDurationSecondsKey)]
    public int DemolishDurationSeconds { get; }

    /// <summary>Never true for a building that may stand in the water.</summary>
    [BalanceProperty(CheckForRoadKey, RequiredKey = false)]
    public bool CheckForRoad { get; }

    [BalanceProperty(MovableKey, RequiredKey = false)]
    public bool Movable { get; }

    [BalanceProperty(DestructibleKey, RequiredKey = false)]
    public bool Destructible { get; }

    [BalanceProperty(UnlocksKey, RequiredKey = false)]
    public int UnlockLevel { get; }

    [BalanceProperty(AvailabilityKey, RequiredKey = false)]
    public BuildingAvailability Availability { get; }

    [BalanceProperty(DefaultDyeColorsKey, RequiredKey = false, ParseType = typeof(string))]
    public IReadOnlyList<DyeProperties?> DefaultDyeProperties { get; }

    [BalanceProperty(DyeChannelUnlockLevelsKey, RequiredKey = false)]
    public IReadOnlyList<int> DyeChannelUnlockLevels { get; }

    public int DyeableChannelsCount => DefaultDyeProperties.Count;

    public bool IsDyeable => DyeableChannelsCount > 0;

    [BalanceProperty(GameKey)]
    public GameOrigin GameOrigin { get; }

    [BalanceProperty(CardPackWeightKey, RequiredKey = false)]
    public float CardPackWeight { get; }

    /// <summary>Its place in albums and lists.</summary>
    [BalanceProperty(IndexKey, RequiredKey = false)]
    public int Index { get; }

    /// <summary>Empty when the building evolves into nothing.</summary>
    [BalanceProperty(EvolvesToKey, RequiredKey = false)]
    public string EvolvesToBaseKey { get; }

    /// <summary>
    /// Needs the bound catalogue, so it can't be read while records are still being constructed. A
    /// found building is kept; a null is looked up again on the next read.
    /// </summary>
    public BuildingProperties? EvolvesToBuildingProperties => field ??= _catalogue.Dependency.GetBuildingProperties(EvolvesToBaseKey);

    /// <summary>
    /// Finds the reverse link by scanning the catalogue for the first building that names this one
    /// as its evolution. Here too only a found building is kept.
    /// </summary>
    public BuildingProperties? EvolvesFromBuildingProperties =>
        field ??= _catalogue.Dependency.AllBuildingProperties.FirstOrDefault(other => other.EvolvesToBaseKey == BaseKey);

    /// <summary>The statistics that this kind adds to the rewards.</summary>
    protected abstract IEnumerable<BuildingProperty> KindProperties { get; }

    /// <summary>The entry of the price, duration and reward lists that a building of that level reads for its next upgrade.</summary>
    public static int GetUpgradeIndex(int level) => level < BuildingMergeLevel ? level : MergeIndex;

    public List<BuildingProperty> GetShownProperties(bool preview)
    {
        // A preview shows the construction reward if that is valid; otherwise the upgrade rewards
        // are shown if the building has any levels. In the remaining cases only the properties of
        // the kind are returned.
        BuildingProperty[] rewards = preview switch
        {
            true when ConstructionReward.IsValid => [BuildingProperty.ConstructionReward],
            false when UpgradeRewards.Count > 0 => [BuildingProperty.UpgradeReward, BuildingProperty.ExtraUpgradeReward],
            _ => [],
        };
        return [.. rewards, .. KindProperties];
    }

    public List<BuildingStat> GetBuildingStats(int level)
    {
        var stats = new List<BuildingStat>();
        FillBuildingStatsList(stats, level);
        stats.Add(new BuildingStat(BuildingProperty.Size, Size.ToLocalizedString()));
        return stats;
    }

    public DyeProperties? GetDyeProperties(DyeChannel channel) => DefaultDyeProperties.ElementAtOrDefault((int)channel);

    /// <summary>
    /// A channel without a listed level answers 0, the default of int.
    /// </summary>
    public int GetDyeChannelUnlockLevel(DyeChannel channel) => DyeChannelUnlockLevels.ElementAtOrDefault((int)channel);

    /// <summary>
    /// The first test is needed because a missing level reads as 0: with one colour, the third
    /// channel would otherwise count as unlocked at level 5, since 5 &gt;= 0.
    /// </summary>
    public bool IsDyeChannelUnlocked(DyeChannel channel, int buildingLevel) =>
        (int)channel < DyeableChannelsCount && buildingLevel >= GetDyeChannelUnlockLevel(channel);

    /// <summary>Reads a list whose first entry is for level 1 into one that is indexed by the level itself.</summary>
    protected static IReadOnlyList<T> ReadPerLevel<T>(IPropertyDictionary node, string key)
    {
        // The values 10, 20, 30 become 10, 10, 20, 30, so level 1 reads 10 and level 3 reads 30.
        // Level 0 gets the figure of level 1, and an empty list stays empty.
        var values = node.GetPropertyList<T>(key);
        return [.. values.Take(1), .. values];
    }

    protected abstract void FillBuildingStatsList(List<BuildingStat> stats, int level);

    private Reward CreateUpgradeReward(int index)
    {
        // Skip and Take give nothing past the end of a list, where an index would throw. With
        // experience 5, 10, 15 and node rewards A, B, index 2 yields 15 XP and B. Index 0 picks up
        // the invalid entry, which the filter below drops.
        Currency[] amounts = [.. _experience.Skip(index).Take(1), .. _extraRewards.Skip(index).Take(1)];
        var reward = new Reward(new Currencies(Array.FindAll(amounts, amount => amount.IsValid && amount.Value > 0)));
        // Only a building with exactly ten list entries pays out its evolved building, and only at
        // entry 9.
        if (index == MergeIndex && MaximumLevel == MergedLevel)
        {
            reward.AddBuilding(EvolvesToBuildingProperties);
        }

        return reward;
    }
}
