using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Construction;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class ConstructionYardTests
{
    [Fact]
    public void The_scaffolding_rises_the_building_appears_in_it_and_a_restart_lands_in_the_same_phase()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.PlaceUnbuilt("apartments");
        var spot = house.Area.Index;
        var duration = house.BuildingProperties.ConstructionDurationSeconds;
        Assert.True(duration > 130, $"Apartments take {duration} s, too short to stand in full scaffolding.");
        var rise = Math.Min(60, duration / 2.0) - 0.5;
        game.Step();

        var (shown, pieces, all) = Look();
        Assert.Equal((false, 0), (shown, pieces));

        game.Advance(TimeSpan.FromSeconds(rise / 2));
        (shown, pieces, all) = Look();
        Assert.False(shown);
        Assert.InRange(pieces, 1, all - 1);

        game.Advance(TimeSpan.FromSeconds((rise / 2) + 3));
        Assert.Equal((true, all, all), Look());

        game.Restart();
        game.EnterCity();
        house = game.FirstIsland().FindBuildings<Building>(building => building.Area.Index == spot)[0];
        Assert.Equal(BuildingState.Constructing, house.State);
        Assert.Equal((true, all, all), Look());

        // The scaffolding comes down before the end, and goes with the state.
        game.Skip(TimeSpan.FromSeconds(house.ConstructionTimeLeft - (rise / 4)));
        game.Step();
        (shown, pieces, _) = Look();
        Assert.True(shown);
        Assert.InRange(pieces, 1, all - 1);
        game.Advance(TimeSpan.FromSeconds(rise));
        Assert.Null(game.ViewOf<BuildingView>(house).Owner.GetInChildren<ConstructionYardAnimationView>());

        (bool Shown, int Pieces, int All) Look()
        {
            var yard = game.ViewOf<BuildingView>(house).Owner.GetInChildren<ConstructionYardAnimationView>()!;
            var scaffolding = yard.Owner.GetAllInChildren<ConstructionScaffolding>();
            return (yard.IsBuildingShown, scaffolding.Count(piece => piece.Enabled), scaffolding.Count);
        }
    }
}
