/*
 * Reads the speed-up prices once, in the constructor, and exposes them read-only. Each price table
 * becomes its own GoldCostBuckets, which turns a number of seconds into gold, and they all share
 * one MultiplierProperties. The attributes use the same key constants as the constructor, so a
 * renamed key stays in step on both sides.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Speedups;

/// <summary>The speed-up price tables of the balance file.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class GoldCostBucketsProperties
{
    private const string PropertiesBaseKey = "speedupGoldCost";
    private const string MinimumGoldCostForHalveTimeKey = "minimumGoldCostForHalveTime";
    private const string BuildingConstructionKey = "buildingConstruction";
    private const string BuildingDemolishKey = "buildingDemolish";
    private const string BuildingUpgradeKey = "buildingUpgrade";
    private const string BuildingCurrencyConversionKey = "buildingCurrencyConversion";
    private const string ExpansionUnlockKey = "expansionUnlock";

    public GoldCostBucketsProperties(IPropertyDictionaryRoot root, MultiplierProperties multiplierProperties)
    {
        var group = root.GetPropertyDictionary(PropertiesBaseKey);
        MinimumGoldCostForHalveTime = group.GetProperty<long>(MinimumGoldCostForHalveTimeKey);
        BuildingConstructionBuckets = Read(BuildingConstructionKey);
        BuildingDemolishBuckets = Read(BuildingDemolishKey);
        BuildingUpgradeBuckets = Read(BuildingUpgradeKey);
        BuildingCurrencyConversionBuckets = Read(BuildingCurrencyConversionKey);
        ExpansionUnlockBuckets = Read(ExpansionUnlockKey);

        // The steps must ascend in minutes, because the lookup stops at the first one whose key is
        // not below the time asked for. With steps (5, 10) and (60, 50), 300 seconds is exactly 5
        // minutes and costs 10, while 301 seconds costs 50, before the multiplier and the floor of
        // 1 gold.
        GoldCostBuckets Read(string key) => new(multiplierProperties, group.GetPropertyList<KeyValuePair<double, long>>(key));
    }

    [BalanceProperty(MinimumGoldCostForHalveTimeKey)]
    public long MinimumGoldCostForHalveTime { get; }

    /// <summary>
    /// ParseType names the raw list to parse, since the property itself has the type of the wrapper
    /// built around that list.
    /// </summary>
    [BalanceProperty(BuildingConstructionKey, ParseType = typeof(List<KeyValuePair<double, long>>))]
    public GoldCostBuckets BuildingConstructionBuckets { get; }

    [BalanceProperty(BuildingDemolishKey, ParseType = typeof(List<KeyValuePair<double, long>>))]
    public GoldCostBuckets BuildingDemolishBuckets { get; }

    [BalanceProperty(BuildingUpgradeKey, ParseType = typeof(List<KeyValuePair<double, long>>))]
    public GoldCostBuckets BuildingUpgradeBuckets { get; }

    [BalanceProperty(BuildingCurrencyConversionKey, ParseType = typeof(List<KeyValuePair<double, long>>))]
    public GoldCostBuckets BuildingCurrencyConversionBuckets { get; }

    [BalanceProperty(ExpansionUnlockKey, ParseType = typeof(List<KeyValuePair<double, long>>))]
    public GoldCostBuckets ExpansionUnlockBuckets { get; }
}
