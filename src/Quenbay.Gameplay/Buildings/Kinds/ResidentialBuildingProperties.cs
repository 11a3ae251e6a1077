/*
 * Reads how many people a home can house at each level from its balance node, for
 * ResidentialBuilding to size its housing and for the stats list to show.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a home.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
[BalanceEquallySizedProperties(ConstructionDurationSecondsKey, PeopleKey)]
[BalanceSortedArrayProperties(PeopleKey, ascending: true, allowEqual: false, ignoreZeros: true)]
public sealed class ResidentialBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
    : BuildingProperties(node, context, BuildingPropertyMultipliers.Residential)
{
    public const string PropertyTypeKey = "residential";

    private const string PeopleKey = "people";

    [BalanceProperty(PeopleKey)]
    public IReadOnlyList<int> PeoplePerLevel { get; } = ReadPerLevel<int>(node, PeopleKey);

    public override BuildingType BuildingType => BuildingType.Residential;

    protected override IEnumerable<BuildingProperty> KindProperties => [BuildingProperty.People];

    /// <summary>
    /// Shows the number before any boost, so a boosted home can have more places than its stats
    /// say.
    /// </summary>
    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level) =>
        stats.Add(new BuildingStat(BuildingProperty.People, Localization.Integer(PeoplePerLevel.GetElementClamped(level))));
}
