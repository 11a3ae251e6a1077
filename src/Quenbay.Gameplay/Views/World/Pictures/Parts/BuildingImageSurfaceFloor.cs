/*
 * Colours the image with the floor colour of the building's surface type and shows it with the
 * given material.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>A patch of the ground that the building needs, under it.</summary>
public sealed class BuildingImageSurfaceFloor(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size)
    {
        // A surface type without an asset gets a clear colour, so no patch is seen.
        Image.Color = SurfaceSpriteAssetCollection.GetAsset(buildingProperties.SurfaceType)?.FloorColor ?? Color.Clear;
        Show(Image.Sprite, material);
    }
}
