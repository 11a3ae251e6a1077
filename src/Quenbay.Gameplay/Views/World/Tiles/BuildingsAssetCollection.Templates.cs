/*
 * Maps tile properties to the view class that shows them and wraps its construction in a template.
 * The factory adds the view to a new scene object and builds its parts; Initialize is left to
 * whoever takes the view.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Specials;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.Views.World.Tiles;

public sealed partial class BuildingsAssetCollection
{
    public static Template<GridTileView> GetTemplate(GridTileProperties properties) => new(() =>
    {
        // The object starts inactive, so the view is not live before Build has given it a picture.
        var view = new SceneObject(properties.BaseKey, active: false).Add(CreateView(properties));
        view.Build(properties);
        return view;
    });

    /// <summary>
    /// A new kind of tile needs a case here. Without one, the template throws when its factory
    /// runs, not when GetTemplate is called.
    /// </summary>
    private static GridTileView CreateView(GridTileProperties properties) => properties switch
    {
        SceneryProperties => new SceneryView(),
        ResidentialBuildingProperties => new ResidentialBuildingView(),
        CommercialBuildingProperties => new CommercialBuildingView(),
        CommunityBuildingProperties => new CommunityBuildingView(),
        DecorationBuildingProperties => new DecorationBuildingView(),
        LandmarkBuildingProperties => new LandmarkBuildingView(),
        ForgeBuildingProperties => new ForgeBuildingView(),
        WonderBuildingProperties => new WonderBuildingView(),
        ExpansionSignProperties => new ExpansionSignView(),
        ExpansionChestProperties => new ExpansionChestView(),
        _ => throw new ArgumentException($"There is no view for '{properties}'.", nameof(properties)),
    };
}
