/*
 * Shows the interface sprite that belongs to the building's rarity, and hides itself for
 * properties that are not BuildingProperties, which offer no rarity here, and for bare sprites
 * through the base class.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>The shield of the building's rarity.</summary>
public sealed class BuildingImageRarityIcon(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Show(buildingProperties is BuildingProperties building ? RaritySpriteAssetCollection.Of(building.BuildingRarity).UISprite : null, material);
}
