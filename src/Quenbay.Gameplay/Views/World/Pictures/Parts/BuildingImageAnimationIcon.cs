/*
 * Shows the video icon if the picture has a moving part, relying on BuildingImage to add that part
 * before it decorates; otherwise the null sprite makes Show hide the badge.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>Marks a building that has a moving part.</summary>
public sealed class BuildingImageAnimationIcon(Image image, BuildingImage buildingImage) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Show(buildingImage.HasAnimations ? SpriteLibrary.Get("icons/video") : null, material);
}
