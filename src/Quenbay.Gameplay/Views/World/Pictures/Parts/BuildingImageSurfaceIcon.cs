using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>The icon of the ground that the building needs, if it is particular about it.</summary>
public sealed class BuildingImageSurfaceIcon(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Show(SurfaceSpriteAssetCollection.GetAsset(buildingProperties.SurfaceType)?.Icon, material);
}
