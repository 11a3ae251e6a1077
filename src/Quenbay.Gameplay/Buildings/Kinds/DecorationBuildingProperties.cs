/*
 * Gives the happiness balance its decoration form: the base class gets the node with the
 * multiplier set None, and this class adds only the type key and the building type.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Buildings.Kinds;

/// <summary>The balance of a decoration.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class DecorationBuildingProperties(IPropertyDictionary node, BuildingPropertiesContext context)
    : HappinessBuildingProperties(node, context, BuildingPropertyMultipliers.None)
{
    public const string PropertyTypeKey = "decoration";

    public override BuildingType BuildingType => BuildingType.Decoration;
}
