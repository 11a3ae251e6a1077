using Quenbay.Engine.UI;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.Buttons;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class WorldMapLayoutTests
{
    // The world map shows the same height of sea at every shape of window, so a narrower one brings the islands in from the sides,
    // under the wallets that reach from the top left corner: the top islands lie clear of them on a 4:3 window too.
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("English", 960, 600)]
    [InlineData("English", 1024, 768)]
    [InlineData("English", 960, 720)]
    [InlineData("Arabic", 960, 720)]
    [InlineData("English", 800, 1280)]
    public void The_wallets_cover_no_island_of_the_world_map(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        game.EnterCity();
        game.ShowWorldMap();
        game.Settle(1);

        var camera = game.IslandCamera().CameraToOperate;
        var wallets = Scenes.Find<HUDView>()!.Owner.GetAllInChildren<HUDCurrencyBar>(includeInactive: false)
            .Select(wallet => ((RectTransform)wallet.Transform).ScreenRect)
            .ToList();
        Assert.NotEmpty(wallets);
        foreach (var island in game.World().IslandViews)
        {
            // An island is a diamond of land in its bounds, whose corners are open sea.
            var bounds = island.IslandBounds.Bounds;
            var (low, high) = (camera.WorldToScreenPoint(bounds.Min.WithZ()), camera.WorldToScreenPoint(bounds.Max.WithZ()));
            var (centre, half) = ((low + high) / 2, Vector2.Abs(high - low) / 2);
            Assert.All(wallets, wallet =>
            {
                var nearest = Vector2.Clamp(centre, wallet.Min, wallet.Max);
                var reach = (Math.Abs(nearest.X - centre.X) / half.X) + (Math.Abs(nearest.Y - centre.Y) / half.Y);
                Assert.True(reach > 1, $"a wallet {wallet} covers {island.Island.IslandId} around {centre}");
            });
        }
    }

    // An upright window shows what a 4:3 window of its width shows, with more sea above and below: every island, not only those
    // near the middle.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(800, 1280)]
    [InlineData(900, 1440)]
    [InlineData(1080, 1920)]
    public void The_world_map_shows_every_island_whole(int width, int height)
    {
        using var game = new GameHarness();
        Screen.Resize(width, height);
        game.EnterCity();
        game.ShowWorldMap();
        game.Settle(1);

        var camera = game.IslandCamera().CameraToOperate;
        foreach (var island in game.World().IslandViews)
        {
            var bounds = island.IslandBounds.Bounds;
            var (low, high) = (camera.WorldToScreenPoint(bounds.Min.WithZ()), camera.WorldToScreenPoint(bounds.Max.WithZ()));
            var (min, max) = (Vector2.Min(low, high), Vector2.Max(low, high));
            Assert.True(
                min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height,
                $"{island.Island.IslandId} at {min}..{max} runs off the {width}x{height} window");
        }
    }
}
