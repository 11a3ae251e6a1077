/*
 * Reads the happiness that each level of a building gives from its balance node, and puts it out
 * both as a list for game code and as a line in the building's stats, while the class attributes
 * declare the shape the list must have.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a building that makes the city happy.</summary>
[BalanceEquallySizedProperties(ConstructionDurationSecondsKey, HappinessKey)]
[BalanceSortedArrayProperties(HappinessKey, ascending: true, allowEqual: false, ignoreZeros: true)]
public abstract class HappinessBuildingProperties(
    IPropertyDictionary node, BuildingPropertiesContext context, BuildingPropertyMultipliers multipliers)
    : BuildingProperties(node, context, multipliers)
{
    private const string HappinessKey = "happiness";

    [BalanceProperty(HappinessKey)]
    public IReadOnlyList<int> HappinessPerLevel { get; } = ReadPerLevel<int>(node, HappinessKey);

    protected override IEnumerable<BuildingProperty> KindProperties => [BuildingProperty.Happiness];

    /// <summary>
    /// The level is clamped to the list, so one beyond the last entry shows the last value.
    /// </summary>
    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level) =>
        stats.Add(new BuildingStat(BuildingProperty.Happiness, Localization.Integer(HappinessPerLevel.GetElementClamped(level))));
}
