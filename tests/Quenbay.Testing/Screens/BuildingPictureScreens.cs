/*
 * Registers one sheet that lays its cells in a grid of five columns: five buildings with every
 * image part, four images that keep only the ground and vary the source, the sale mark or the
 * material, and a nested grid of level shields. The local Add puts an empty BuildingImage in the
 * grid and returns it, and the caller then initializes it.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Testing.Screens;

/// <summary>Buildings as pictures in the interface, with every decoration and material.</summary>
public sealed class BuildingPictureScreens : IScreenSet
{
    public void Register(ScreenBook screens) => screens.AddSheet("widgets/building-pictures", game =>
    {
        var catalogue = game.Game.Properties.BuildingPropertiesList;
        var grid = Grid(5, 420, 420).Show(Backdrop(Tone.Blue).Show(GameCanvas.Create("Pictures", GameCanvas.PopupOrder).Transform).Rect);
        string[] keys = ["cottage", "beach_hut", "windmill", "fishing_pier", "ferris_wheel"];
        foreach (var key in keys)
        {
            // The complement of None sets every flag, so a part added to the enum later shows up
            // here too.
            Add(~BuildingImageParts.None).Initialize(catalogue.GetBuildingProperties(key)!);
        }

        Add(BuildingImageParts.Ground).Initialize(catalogue.GetBuildingProperties("sky_needle")!, hasSale: true);
        Add(BuildingImageParts.Ground).Initialize(catalogue.GetForgeBuildingProperties(), MaterialType.UIClipGreyscale);
        Add(BuildingImageParts.Ground).Initialize(catalogue.AllWonderProperties[0], MaterialType.UIClipSilhouette);
        Add(BuildingImageParts.Ground).Initialize(SpriteLibrary.Get("icons/chest_gold"));
        var shields = Enum.GetValues<BuildingRarity>().Select(rarity =>
        {
            var shield = Embed(new BuildingLevelView(120)).Ref(out BuildingLevelView level);
            // The level rises with the rarity's numeric value, so the shields differ in number
            // too: a value of 2 shows level 6.
            level.Initialize(rarity, 4 + (int)rarity);
            return shield;
        });
        grid.Add(Grid(3, 120, 120, shields));

        BuildingImage Add(BuildingImageParts parts)
        {
            grid.Add(Embed(new BuildingImage(420, 420, parts)).Ref(out BuildingImage image));
            return image;
        }
    });
}
