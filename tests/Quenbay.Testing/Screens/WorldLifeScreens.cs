using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>A building site in each of its phases, homes being upgraded among their neighbours, and each island in its weather.</summary>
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
        screens.Add("world/upgrading", Upgrading);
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

    /// <summary>As many homes as there are builders are upgraded; the town houses stand behind a home whose bubble reaches their bar.</summary>
    private static void Upgrading(GameHarness game)
    {
        var island = game.BuildYoungCity();
        game.Focus(island);
        game.DismissPopups();
        var homes = island.FindBuildings<ResidentialBuilding>(home => home.CanUpgrade).Skip(3).Take(3).ToList();
        homes.ForEach(home => home.StartUpgrade(instant: false, Currency.GoldCurrency(0)));
        game.DismissPopups();
        var watched = homes.Find(home => home.Properties?.BaseKey == "town_houses") ?? homes[0];
        game.LookAt(watched.Area.Index, CloseZoom);
        game.Settle(2);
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
