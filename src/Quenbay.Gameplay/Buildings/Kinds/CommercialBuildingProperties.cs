/*
 * Turns the balance node of a business into lists with one entry per level: profit, cycle length
 * and jobs. The constructor applies the commercial multipliers to profit and time while it reads
 * them, so later readers get the final figures and must not multiply again. The boost of a single
 * building is not included here; CommercialBuilding applies it to profit and jobs. The stats list
 * is filled from the same lists.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a business.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceEquallySizedProperties(ConstructionDurationSecondsKey, ProfitDurationSecondsKey, JobsKey, ProfitAmountKey)]
[BalanceSortedArrayProperties(ProfitDurationSecondsKey, ascending: true, allowEqual: false, ignoreZeros: true)]
[BalanceSortedArrayProperties(ProfitAmountKey, ascending: true, allowEqual: false, ignoreZeros: true)]
[BalanceSortedArrayProperties(JobsKey, ascending: true, allowEqual: true, ignoreZeros: true)]
public sealed class CommercialBuildingProperties : BuildingProperties
{
    public const string PropertyTypeKey = "commercial";

    private const string ProfitCurrencyTypeKey = "profitCurrencyType";
    private const string ProfitAmountKey = "profitAmount";
    private const string ProfitDurationSecondsKey = "profitDurationSeconds";
    private const string JobsKey = "jobs";

    public CommercialBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
        : base(node, context, BuildingPropertyMultipliers.Commercial)
    {
        // The base constructor has already run by now, so the lists below are still null while it
        // works.
        var multipliers = context.Multipliers;
        ProfitCurrencyType = node.GetProperty<string>(ProfitCurrencyTypeKey);
        // Each amount is multiplied first and then wrapped as a Currencies of the one profit
        // currency, which is why that currency is read before it.
        ProfitPerLevel =
        [
            .. ReadPerLevel<long>(node, ProfitAmountKey)
                .Select(amount =>
                    new Currencies(ProfitCurrencyType, multipliers.MultiplyProperty(amount, MultiplierType.CommercialBuildingProfit))),
        ];
        // Kept in whole seconds, after the time multiplier.
        ProfitDurationSecondsPerLevel =
        [
            .. ReadPerLevel<int>(node, ProfitDurationSecondsKey)
                .Select(seconds => multipliers.MultiplyProperty(seconds, MultiplierType.CommercialBuildingProfitTime)),
        ];
        // Jobs are taken as they are read, with no multiplier applied here.
        EmployeesPerLevel = ReadPerLevel<int>(node, JobsKey);
    }

    [BalanceProperty(ProfitCurrencyTypeKey)]
    public string ProfitCurrencyType { get; }

    /// <summary>
    /// The node holds plain long amounts although the property exposes Currencies, so the type to
    /// parse is named here.
    /// </summary>
    [BalanceProperty(ProfitAmountKey, ParseType = typeof(long))]
    public IReadOnlyList<Currencies> ProfitPerLevel { get; }

    [BalanceProperty(ProfitDurationSecondsKey)]
    public IReadOnlyList<int> ProfitDurationSecondsPerLevel { get; }

    [BalanceProperty(JobsKey)]
    public IReadOnlyList<int> EmployeesPerLevel { get; }

    public override BuildingType BuildingType => BuildingType.Commercial;

    /// <summary>
    /// FillBuildingStatsList adds one stat for each of these kinds, so a change to one belongs in
    /// the other too.
    /// </summary>
    protected override IEnumerable<BuildingProperty> KindProperties =>
        [BuildingProperty.Profit, BuildingProperty.Employees, BuildingProperty.TimeUntilProfit];

    /// <summary>
    /// The level is the index into the list, so level 2 reads the third entry. A missing entry
    /// gives an empty Currencies instead of null.
    /// </summary>
    public Currencies GetProfit(int level) => ProfitPerLevel.GetElementClamped(level) ?? new Currencies();

    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level)
    {
        var cycle = TimeSpan.FromSeconds(ProfitDurationSecondsPerLevel.GetElementClamped(level));
        // Picks the amount of the profit currency out of the set, since the stat shows a single
        // number.
        stats.Add(new BuildingStat(BuildingProperty.Profit, Localization.Integer(GetProfit(level).GetValue(ProfitCurrencyType))));
        stats.Add(new BuildingStat(BuildingProperty.TimeUntilProfit, Localization.TimeSpan(cycle, hideSecondPartWhenZero: true)));
        stats.Add(new BuildingStat(BuildingProperty.Employees, Localization.Integer(EmployeesPerLevel.GetElementClamped(level))));
    }
}
