/*
 * Supplies the one step the base grid view leaves open: finding a building's template by its
 * properties and creating the view from it.
 */
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Views.World.Tiles;

namespace Quenbay.Gameplay.Views.World.Grids;

/// <summary>The grid view of a playable island.</summary>
public sealed class IslandIsometricGridView : IsometricGridView
{
    protected override GridObjectView CreateBuildingView(GridTile building) =>
        CreateView(BuildingsAssetCollection.GetTemplate(building.Properties), building);
}
