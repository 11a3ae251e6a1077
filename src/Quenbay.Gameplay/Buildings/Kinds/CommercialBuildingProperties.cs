using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a business.</summary>
public sealed class CommercialBuildingProperties : BuildingProperties
{
    public CommercialBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
        : base(node, context, BuildingPropertyMultipliers.Commercial)
    {
        var multipliers = context.Multipliers;
        ProfitCurrencyType = node.GetProperty<string>("profitCurrencyType");
        ProfitPerLevel =
        [
            .. ReadPerLevel<long>(node, "profitAmount")
                .Select(amount => new Currencies(ProfitCurrencyType, multipliers.MultiplyProperty(amount, MultiplierType.CommercialBuildingProfit))),
        ];
        ProfitDurationSecondsPerLevel =
        [
            .. ReadPerLevel<int>(node, "profitDurationSeconds")
                .Select(seconds => multipliers.MultiplyProperty(seconds, MultiplierType.CommercialBuildingProfitTime)),
        ];
        EmployeesPerLevel = ReadPerLevel<int>(node, "jobs");
    }

    public string ProfitCurrencyType { get; }

    public IReadOnlyList<Currencies> ProfitPerLevel { get; }

    public IReadOnlyList<int> ProfitDurationSecondsPerLevel { get; }

    public IReadOnlyList<int> EmployeesPerLevel { get; }

    public override BuildingType BuildingType => BuildingType.Commercial;

    protected override IEnumerable<BuildingProperty> KindProperties =>
        [BuildingProperty.Profit, BuildingProperty.Employees, BuildingProperty.TimeUntilProfit];

    public Currencies GetProfit(int level) => ProfitPerLevel.GetElementClamped(level) ?? new Currencies();

    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level)
    {
        var cycle = TimeSpan.FromSeconds(ProfitDurationSecondsPerLevel.GetElementClamped(level));
        stats.Add(new BuildingStat(BuildingProperty.Profit, Localization.Integer(GetProfit(level).GetValue(ProfitCurrencyType))));
        stats.Add(new BuildingStat(BuildingProperty.TimeUntilProfit, Localization.TimeSpan(cycle, hideSecondPartWhenZero: true)));
        stats.Add(new BuildingStat(BuildingProperty.Employees, Localization.Integer(EmployeesPerLevel.GetElementClamped(level))));
    }
}
