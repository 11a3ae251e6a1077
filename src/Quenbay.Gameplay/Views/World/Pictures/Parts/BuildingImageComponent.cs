using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>One decoration of a <see cref="BuildingImage"/>, which decides for itself whether it suits what is pictured.</summary>
public abstract class BuildingImageComponent(Image image) : Component
{
    protected Image Image => image;

    /// <param name="size">The width of the picture.</param>
    public abstract void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size);

    /// <summary>The picture shows something that is not a building.</summary>
    public virtual void SetImage(Material material) => Disable();

    public virtual void Disable() => Owner.SetActive(false);

    protected static GameOriginAssets? OriginOf(BaseBuildingProperties properties) =>
        properties is BuildingProperties building ? GameOriginAssetCollection.GetAsset(building.GameOrigin) : null;

    /// <summary>Shows the sprite, or nothing if there is none.</summary>
    protected void Show(Sprite? sprite, Material material)
    {
        (image.Sprite, image.Material) = (sprite, material);
        Owner.SetActive(sprite is not null);
    }
}
