/*
 * Describes the sign tile to the configuration through its group and type keys; it reads no values
 * of its own and only keeps the sign off read-only grids.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>The record of the for-sale sign.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class ExpansionSignProperties(IPropertyDictionary node) : GridTileProperties(node), ISpecialGridTileProperties
{
    public const string GroupKey = "BuySign";
    public const string PropertyTypeKey = "expansionSign";

    public override bool CanShowOnReadOnlyGrid => false;
}
