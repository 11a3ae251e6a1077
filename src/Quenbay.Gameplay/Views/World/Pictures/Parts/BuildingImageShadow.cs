/*
 * Gives every building alike a translucent dark blue shadow, shifted down in proportion to the
 * picture's size.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>A soft shadow under the building.</summary>
public sealed class BuildingImageShadow(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size)
    {
        // A size of 120 puts the shadow 10 units down.
        Image.RectTransform.AnchoredPosition = new Vector2(0, -size / 12);
        Image.Color = Color.Hex(0x14405E, 0.42f);
        Owner.SetActive(true);
    }
}
