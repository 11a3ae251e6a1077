using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a home.</summary>
public sealed class ResidentialBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
    : BuildingProperties(node, context, BuildingPropertyMultipliers.Residential)
{
    public IReadOnlyList<int> PeoplePerLevel { get; } = ReadPerLevel<int>(node, "people");

    public override BuildingType BuildingType => BuildingType.Residential;

    protected override IEnumerable<BuildingProperty> KindProperties => [BuildingProperty.People];

    protected override void FillBuildingStatsList(List<BuildingStat> stats, int level) =>
        stats.Add(new BuildingStat(BuildingProperty.People, Localization.Integer(PeoplePerLevel.GetElementClamped(level))));
}
