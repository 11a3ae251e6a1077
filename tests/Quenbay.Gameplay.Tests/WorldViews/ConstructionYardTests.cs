/*
 * Checks the life of a construction yard against the game clock, by advancing or skipping time and
 * then reading the views. The first test follows the scaffolding from no pieces to all of them and
 * back down, with a restart at full height. The second lets a construction run out while the tiles
 * are hidden, shows them again, restarts, and opens the building with a press. A restart rebuilds
 * the game, so both tests find their building again by the grid index kept from before it.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Construction;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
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
        // The scaffolding's rise is taken as 60 s, or half the duration if that is shorter. The
        // assertion above keeps half the duration over 65 s, so the 60 applies and rise is 59.5.
        // The half second taken off keeps the later checks clear of the exact boundary.
        var rise = Math.Min(60, duration / 2.0) - 0.5;
        game.Step();

        var (shown, pieces, all) = Look();
        Assert.Equal((false, 0), (shown, pieces));

        game.Advance(TimeSpan.FromSeconds(rise / 2));
        (shown, pieces, all) = Look();
        Assert.False(shown);
        // About 30 s in, at least one piece must be up and at least one still missing, so a
        // scaffolding that appears in one go fails.
        Assert.InRange(pieces, 1, all - 1);

        // Brings the time to 62.5 s in total, just past the 60 s rise, while over 67 s of
        // construction remain.
        game.Advance(TimeSpan.FromSeconds((rise / 2) + 3));
        Assert.Equal((true, all, all), Look());

        game.Restart();
        game.EnterCity();
        house = game.FirstIsland().FindBuildings<Building>(building => building.Area.Index == spot)[0];
        Assert.Equal(BuildingState.Constructing, house.State);
        Assert.Equal((true, all, all), Look());

        // The scaffolding comes down before the end, and goes with the state.
        game.Skip(TimeSpan.FromSeconds(house.ConstructionTimeLeft - (rise / 4)));
        // The skip left a quarter of rise, 14.875 s, on the clock, and this step lets the views
        // take up the new time before they are read.
        game.Step();
        (shown, pieces, _) = Look();
        Assert.True(shown);
        Assert.InRange(pieces, 1, all - 1);
        // A further 59.5 s outlasts the 14.875 s left, so the construction state ends and the yard
        // must be gone.
        game.Advance(TimeSpan.FromSeconds(rise));
        Assert.Null(game.ViewOf<BuildingView>(house).Owner.GetInChildren<ConstructionYardAnimationView>());

        (bool Shown, int Pieces, int All) Look()
        {
            // Reads through the captured variable, so after the restart the same function looks at
            // the new building's yard. It needs a yard to exist, which is why the final check asks
            // for the view directly.
            var yard = game.ViewOf<BuildingView>(house).Owner.GetInChildren<ConstructionYardAnimationView>()!;
            var scaffolding = yard.Owner.GetAllInChildren<ConstructionScaffolding>();
            return (yard.IsBuildingShown, scaffolding.Count(piece => piece.Enabled), scaffolding.Count);
        }
    }

    // The yard goes with the construction even while the island's tiles are hidden and nothing of it is drawn: once the tiles
    // come back the building stands there on its own, ready to open, and it is the same after a restart.
    [Fact]
    public void A_construction_that_ends_while_the_tiles_are_hidden_leaves_the_building_ready_to_open_when_they_come_back()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var site = game.PlaceUnbuilt("apartments");
        var spot = site.Area.Index;
        game.DismissPopups();
        IsometricGridView.TilesHidden = true;
        game.Step();
        // One second beyond the time left makes sure the construction is over before the tiles
        // return.
        game.Skip(TimeSpan.FromSeconds(site.ConstructionTimeLeft + 1));
        game.Settle(1);
        var view = game.ViewOf<BuildingView>(site);
        Assert.Equal(BuildingState.WaitingForConstructionFinish, site.State);
        Assert.Null(view.Owner.GetInChildren<ConstructionYardAnimationView>());
        Assert.Empty(Overlays(view).GetAllInChildren<ProgressOverlay>());
        // With the tiles hidden, the finished building neither draws nor takes presses, although
        // its state has already moved on.
        Assert.Equal((false, false), (view.Picture.SpriteRenderer.Enabled, view.Collider.Enabled));

        IsometricGridView.TilesHidden = false;
        game.Settle(1);
        Assert.Equal((true, true), (view.Picture.SpriteRenderer.Enabled, view.Collider.Enabled));
        Assert.True(Assert.Single(Overlays(view).GetAllInChildren<OpeningBannerGridTileIcon>()).Owner.ActiveInHierarchy);

        game.Restart();
        game.EnterCity();
        game.DismissPopups();
        site = game.FirstIsland().FindBuildings<Building>(building => building.Area.Index == spot)[0];
        view = game.ViewOf<BuildingView>(site);
        Assert.Equal(BuildingState.WaitingForConstructionFinish, site.State);
        Assert.Null(view.Owner.GetInChildren<ConstructionYardAnimationView>());
        Assert.True(view.Owner.Get<GridTileIconManager>()!.IsShowingIcon(GridTileIconType.OpeningBanner));

        // The press moves the building from waiting to normal, and the banner must go with that
        // change.
        view.OnPressed();
        game.Settle(3);
        game.DismissPopups();
        Assert.Equal(BuildingState.Normal, site.State);
        Assert.False(view.Owner.Get<GridTileIconManager>()!.IsShowingIcon(GridTileIconType.OpeningBanner));
        Assert.Empty(game.Errors);

        static SceneObject Overlays(BuildingView view) => view.Owner.Get<OverlayLink>()!.OverlayParent.Owner;
    }
}
