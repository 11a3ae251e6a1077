/*
 * Builds one icon entry for each value of BuildingProperty, which the base class reads into its
 * cache on first use. IconName chooses the picture under icons/, and several properties may share
 * one.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The icon beside each statistic that a building shows.</summary>
public sealed class BuildingPropertySpriteAssetCollection : AssetCollection<BuildingProperty, Sprite, BuildingPropertySpriteAssetCollection>
{
    protected override IEnumerable<(BuildingProperty, Sprite)> Assets =>
        Enum.GetValues<BuildingProperty>().Select(property => (property, SpriteLibrary.Get($"icons/{IconName(property)}")));

    /// <summary>
    /// A property without a case of its own gets the xp icon, so a new enum value shows that
    /// picture until it is given a line here.
    /// </summary>
    private static string IconName(BuildingProperty property) => property switch
    {
        BuildingProperty.People => "citizens",
        BuildingProperty.Employees => "jobs",
        BuildingProperty.Profit => "cash",
        BuildingProperty.TimeUntilProfit => "clock",
        BuildingProperty.Happiness => "happiness",
        BuildingProperty.BoostPercentage => "boost",
        BuildingProperty.BoostReach or BuildingProperty.Size => "size",
        _ => "xp",
    };
}
