/*
 * Shows the paint icon for BuildingProperties that are dyeable, and hides it for other properties
 * by passing a null sprite to Show.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>Marks a building that can be painted.</summary>
public sealed class BuildingImageDyeableIcon(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size) =>
        Show(buildingProperties is BuildingProperties { IsDyeable: true } ? SpriteLibrary.Get("icons/paint") : null, material);

    /// <summary>
    /// Changes only the material and leaves the visibility alone, where the base would hide the
    /// icon.
    /// </summary>
    public override void SetImage(Material material) => Image.Material = material;
}
