/*
 * Shows the background gradient of the building's game origin as a sliced image, and hides itself
 * for properties that are not BuildingProperties or have no origin assets, because Show then gets
 * null.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>The sky of the building's island, behind the picture.</summary>
public sealed class BuildingImageCardBackground(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size)
    {
        Image.Type = ImageType.Sliced;
        Show(OriginOf(buildingProperties)?.BackgroundGradient, material);
    }
}
