/*
 * Joins a time-locked building to its currency conversion: after the base class is initialised, it
 * adds a CurrencyConversionView that shares the building's icon manager, which Build must have
 * made by then.
 */
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Specials;

/// <summary>A wonder, which makes souvenirs once it is open.</summary>
public sealed class WonderBuildingView : TimeLockedBuildingView
{
    public override void Initialize(IGridObject gridObject, GridObjectViewDependencies dependencies, BaseIslandView islandView)
    {
        base.Initialize(gridObject, dependencies, islandView);
        Owner.Add(new CurrencyConversionView(Icons)).Initialize(((WonderBuilding)gridObject).CurrencyConversion, this);
    }
}
