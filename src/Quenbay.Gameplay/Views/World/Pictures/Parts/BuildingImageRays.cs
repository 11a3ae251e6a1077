using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>Rays behind a building that is legendary or on sale.</summary>
public sealed class BuildingImageRays(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Owner.SetActive(hasSale || buildingProperties.IsVisuallyLegendary);
}
