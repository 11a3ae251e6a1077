using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>Gives an image near the picture the material of its decorations.</summary>
public sealed class BuildingImageImageMaterialSetter(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Image.Material = material;

    public override void Disable()
    {
    }
}
