/*
 * Reads a landmark's boost strength and reach per level from its balance node, for
 * LandmarkBuilding to copy when a level is finished and for the stats list to show.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a landmark.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceEquallySizedProperties(ConstructionDurationSecondsKey, BoostPercentageKey)]
[BalanceSortedArrayProperties(BoostPercentageKey, ascending: true, allowEqual: false, ignoreZeros: true)]
[BalanceSortedArrayProperties(BoostTilesKey, ascending: true, allowEqual: true, ignoreZeros: true)]
public sealed class LandmarkBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
    : BuildingProperties(node, context, BuildingPropertyMultipliers.None)
{
    /// <summary>
    /// Names this class in the balance through the class attribute, so changing it also means
    /// changing the balance data.
    /// </summary>
    public const string PropertyTypeKey = "landmark";

    private const string BoostPercentageKey = "boostPercentage";
    private const string BoostTilesKey = "boostTiles";

    [BalanceProperty(BoostPercentageKey)]
    public IReadOnlyList<int> BoostPercentagePerLevel { get; } = ReadPerLevel<int>(node, BoostPercentageKey);

    /// <summary>The reach in cells beyond the landmark's own area.</summary>
    [BalanceProperty(BoostTilesKey)]
    public IReadOnlyList<int> BoostTilesPerLevel { get; } = ReadPerLevel<int>(node, BoostTilesKey);

    public override BuildingType BuildingType => BuildingType.Landmark;

    /// <summary>
    /// Lists the same two properties, in the same order, that FillBuildingStatsList adds; keep the
    /// two in step.
    /// </summary>
    protected override IEnumerable<BuildingProperty> KindProperties => [BuildingProperty.BoostPercentage, BuildingProperty.BoostReach];

    /// <summary>
    /// Shows the balance of the given level, which can differ from the saved boost of a landmark
    /// that already stands.
    /// </summary>
    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level)
    {
        stats.Add(
            new BuildingStat(BuildingProperty.BoostPercentage, Localization.Percentage(BoostPercentagePerLevel.GetElementClamped(level))));
        stats.Add(new BuildingStat(BuildingProperty.BoostReach, Localization.Integer(BoostTilesPerLevel.GetElementClamped(level))));
    }
}
