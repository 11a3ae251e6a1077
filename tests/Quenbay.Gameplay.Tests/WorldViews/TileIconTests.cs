using Quenbay.Gameplay.Views.World.Buildings;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class TileIconTests
{
    [Fact]
    public void Only_the_icon_of_the_highest_priority_shows_and_the_next_one_takes_its_place()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var house = game.Build("cottage");
        game.DismissPopups();
        var view = game.ViewOf<BuildingView>(house);
        var icons = view.Owner.Get<GridTileIconManager>()!;
        game.Focus(game.FirstIsland());
        game.LookAt(house.Area.Index);

        var low = icons.SetIcon<ButtonGridTileIcon>(GridTileIconType.Activate);
        var high = icons.SetIcon<ButtonGridTileIcon>(GridTileIconType.ExpansionBalloon);
        game.Settle();
        Assert.Equal((false, true), (low.IsVisible, high.IsVisible));
        Assert.True(icons.IsShowingIcon(GridTileIconType.Activate), "A covered icon is still there.");
        Assert.Equal(high, icons.SetIcon<ButtonGridTileIcon>(GridTileIconType.ExpansionBalloon));

        icons.RemoveIcon(GridTileIconType.ExpansionBalloon);
        game.Settle();
        Assert.True(low.IsVisible);
        Assert.True(high.IsDestroyed);

        // Many changes of visibility within the delay end in the last one.
        for (var i = 0; i < 10; i++)
        {
            icons.SetVisible(i % 2 == 0);
        }

        game.Settle();
        Assert.False(low.IsVisible);

        // A refresh that was pending when the view went away is not lost.
        icons.SetVisible(true);
        view.Owner.SetActive(false);
        view.Owner.SetActive(true);
        game.Settle();
        Assert.True(low.IsVisible);
    }

    [Fact]
    public void A_full_island_shows_at_most_one_icon_over_each_building_and_a_steady_frame_makes_little_garbage()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.BuildFullCity();
        game.Focus(island);
        game.DismissPopups();
        game.Settle(3);
        var shown = Scenes.FindAll<GridTileIcon>().Where(icon => icon.IsVisible).ToList();
        Assert.NotEmpty(shown);
        var crowded = shown.GroupBy(icon => icon.Transform.Parent).Where(group => group.Count() > 1).Select(group => group.Key!.Owner.Name);
        Assert.Empty(crowded);

        // A steady frame, weather and all, makes little garbage.
        game.Step(900);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 60;

        // What remains is the city's own timers and the plings of people moving in.
        Assert.InRange(perFrame, 0, 16_000);
    }
}
