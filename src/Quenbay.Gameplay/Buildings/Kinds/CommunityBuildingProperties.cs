/*
 * Gives the happiness balance its community form: the base class gets the node together with the
 * community multipliers, and this class adds only the type key and the building type.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a public building.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class CommunityBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
    : HappinessBuildingProperties(node, context, BuildingPropertyMultipliers.Community)
{
    public const string PropertyTypeKey = "community";

    public override BuildingType BuildingType => BuildingType.Community;
}
