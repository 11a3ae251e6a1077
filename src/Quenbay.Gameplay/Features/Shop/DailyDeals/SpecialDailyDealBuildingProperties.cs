using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>A building of one rarity in a special daily deal pack.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class SpecialDailyDealBuildingProperties(IPropertyDictionary node, BuildingPropertiesList catalogue)
    : SpecialDailyDealRewardBaseProperties(node)
{
    public const string TypeName = "specialDailyDealBuilding";

    private const string RarityKey = "rarity";
    private const string VisibleOddsItemKey = "visibleOddsItem";
    private const string VisibleOddsItemSilhouetteKey = "visibleOddsItemSilhouette";

    [BalanceProperty(RarityKey)]
    public BuildingRarity Rarity { get; } = node.GetProperty<BuildingRarity>(RarityKey);

    /// <summary>The building pictured for this entry in the contents popup.</summary>
    [BalanceProperty(VisibleOddsItemKey)]
    public BuildingProperties? VisibleOddsItem { get; } = node.GetBuildingProperties(catalogue, VisibleOddsItemKey);

    /// <summary>A building whose silhouette takes turns with the picture.</summary>
    [BalanceProperty(VisibleOddsItemSilhouetteKey, RequiredKey = false)]
    public BuildingProperties? VisibleOddsItemSilhouette { get; } = node.GetOptionalBuildingProperties(catalogue, VisibleOddsItemSilhouetteKey);
}
