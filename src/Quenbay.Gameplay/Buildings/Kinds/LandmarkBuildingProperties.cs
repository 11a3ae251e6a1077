using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a landmark.</summary>
public sealed class LandmarkBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
    : BuildingProperties(node, context, BuildingPropertyMultipliers.None)
{
    public IReadOnlyList<int> BoostPercentagePerLevel { get; } = ReadPerLevel<int>(node, "boostPercentage");

    /// <summary>The reach in cells beyond the landmark's own area.</summary>
    public IReadOnlyList<int> BoostTilesPerLevel { get; } = ReadPerLevel<int>(node, "boostTiles");

    public override BuildingType BuildingType => BuildingType.Landmark;

    protected override IEnumerable<BuildingProperty> KindProperties => [BuildingProperty.BoostPercentage, BuildingProperty.BoostReach];

    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level)
    {
        stats.Add(new BuildingStat(BuildingProperty.BoostPercentage, Localization.Percentage(BoostPercentagePerLevel.GetElementClamped(level))));
        stats.Add(new BuildingStat(BuildingProperty.BoostReach, Localization.Integer(BoostTilesPerLevel.GetElementClamped(level))));
    }
}
