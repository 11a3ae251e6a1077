/*
 * Shows the icon of the building's game origin, and hides itself if OriginOf finds no assets or
 * the picture is a bare sprite.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>The emblem of the building's island.</summary>
public sealed class BuildingImageGameIcon(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Show(OriginOf(buildingProperties)?.Icon, material);
}
