using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class BuildingViewTests
{
    [Fact]
    public void A_mirrored_building_loaded_from_the_save_stays_mirrored_through_the_bounce_at_the_end_of_its_construction()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.FirstIsland();
        var record = game.Record("apartments");
        var spot = OpenSpotSearch.FindOpenIndex(island, island.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType);
        island.PlaceNewBuilding(record, spot, instant: false, isFlipped: true, BuildingObtainSource.Reward, useTemporaryCrane: false);
        game.Restart();
        game.EnterCity();
        island = game.FirstIsland();
        var house = island.FindBuildings<Building>(building => building.Area.Index == spot)[0];
        game.DismissPopups();
        game.Focus(island);
        game.LookAt(spot);
        var picture = game.ViewOf<BuildingView>(house).Picture.Transform;
        Assert.Equal((BuildingState.Constructing, -1f), (house.State, picture.LocalScale.X));

        game.Skip(TimeSpan.FromSeconds(house.ConstructionTimeLeft - 0.2));
        game.RunUntil(() => house.State == BuildingState.WaitingForConstructionFinish, limitSeconds: 1);
        game.Step(6);
        Assert.InRange(picture.LocalScale.X, -1.2f, -1.001f);
        game.Settle();
        Assert.Equal(-1, picture.LocalScale.X);
    }
}
