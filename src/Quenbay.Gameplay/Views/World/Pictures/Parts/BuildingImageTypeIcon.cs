/*
 * Picks an icon by the runtime class of the building's properties and hands it to Show with the
 * given material.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.UI.Assets;

namespace Quenbay.Gameplay.Views.World.Pictures.Parts;

/// <summary>The icon of what the building gives the city.</summary>
public sealed class BuildingImageTypeIcon(Image image) : BuildingImageComponent(image)
{
    public override void SetBuildingProperties(BaseBuildingProperties buildingProperties, bool hasSale, Material material, float size)
    {
        // Homes, shops and community buildings have an icon each; any other kind yields null.
        UISpriteType? icon = buildingProperties switch
        {
            ResidentialBuildingProperties => UISpriteType.CitizensIcon,
            CommercialBuildingProperties => UISpriteType.JobsIcon,
            CommunityBuildingProperties => UISpriteType.HappinessIcon,
            _ => null,
        };
        // The nullable enum is unwrapped first, so no asset is looked up for null.
        Show(icon is { } type ? UISpriteAssetCollection.GetAsset(type) : null, material);
    }
}
