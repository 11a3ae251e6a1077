using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>A building site in each of its phases, and each island in its weather.</summary>
public sealed class WorldLifeScreens : IScreenSet
{
    private const float CloseZoom = 420;

    // The first state of every island's weather is clear skies; the second is its own kind of weather.
    private const int FirstWeather = 1;
    private const double FadeInSeconds = 4;

    public void Register(ScreenBook screens)
    {
        // Apartments take five minutes: up in the first minute, standing, and down in the last.
        screens.Add("world/construction-rising", game => Site(game, secondsIn: 35));
        screens.Add("world/construction-standing", game => Site(game, secondsIn: 150));
        screens.Add("world/construction-coming-down", game => Site(game, secondsIn: 270));
        for (var i = 0; i < IslandGroup.IslandsPerIslandGroup; i++)
        {
            var index = i;
            screens.Add($"world/weather-{index + 1}", game =>
            {
                var island = game.BuildYoungCity(index);
                game.Focus(island);
                game.DismissPopups();
                island.WeatherManager.SetState(FirstWeather, durationSeconds: 600);
                game.Settle(FadeInSeconds);
            });
        }
    }

    private static void Site(GameHarness game, double secondsIn)
    {
        var island = game.BuildYoungCity();
        game.Focus(island);
        game.DismissPopups();
        var record = game.Record("apartments");
        var spot = OpenSpotSearch.FindOpenIndex(island, island.FirstExpansionCenterGridIndex, record.Size, record.SurfaceType);
        island.PlaceNewBuilding(record, spot, instant: false, isFlipped: false, BuildingObtainSource.Reward, useTemporaryCrane: false);
        game.LookAt(spot, CloseZoom);
        game.Skip(TimeSpan.FromSeconds(secondsIn - 1));
        game.Settle(1);
    }
}
