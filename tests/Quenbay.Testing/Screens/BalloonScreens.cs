/*
 * Registers screens that each bring a game to one moment of the balloons or the advisor. The world
 * screens go through Town, which sets the balance, enters the city and waits for balloons; the
 * popup screens go through Advised, which builds the same young city but then fixes its housing,
 * happiness and jobs.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Testing.Screens;

/// <summary>Balloons over the town's walkers, one being collected, and the city advisor's messages.</summary>
public sealed class BalloonScreens : IScreenSet
{
    private const float CloseZoom = 170;

    /// <summary>Every kind that pays and the advisor, with presents kept to one at a time.</summary>
    private static readonly string EveryBalloon = BalloonActions.OnlyBalloons(
        WalkerBalloonType.Cash, WalkerBalloonType.XP, WalkerBalloonType.Dye, WalkerBalloonType.Advisor) + "\npresentsGroup.maxSimultaneousVisible = 1";

    public void Register(ScreenBook screens)
    {
        screens.AddBare("world/balloons", game =>
        {
            var island = Town(game, EveryBalloon);
            game.LookAt(island.CellOf(island.WalkerBalloonSpawner.ActiveBalloons.First(balloon => balloon.WalkerBalloonType == WalkerBalloonType.Cash)!), CloseZoom);
            game.Settle(2);
        });
        screens.AddBare("world/balloon-collected", game =>
        {
            var island = Town(game, EveryBalloon);
            var balloon = island.WalkerBalloonSpawner.ActiveBalloons.First(candidate => candidate.WalkerBalloonType == WalkerBalloonType.XP)!;
            game.LookAt(island.CellOf(balloon), CloseZoom);
            game.Settle(2);
            // Collected only after the camera has settled, then given a short 0.4 so that the
            // picture shows the collection under way.
            balloon.Collect();
            game.Settle(0.4);
        });
        screens.Add("popups/city-advisor", game =>
        {
            // Jobs are the lowest of the three numbers here, and a commercial building of the
            // island's own origin goes into the warehouse before the advice is generated, so that
            // the advice can take it into account.
            var island = Advised(game, housing: 400, happiness: 450, jobs: 330);
            var business = game.Game.Properties.BuildingPropertiesList.AllBuildingProperties
                .First(record => record.BuildingType == BuildingType.Commercial && record.GameOrigin == island.IslandSetup.GameOrigin)!;
            game.Game.BuildingWarehouseManager.AddBuilding(business, BuildingObtainSource.Reward);
            island.CityAdvisor.GenerateAdvice()!.ShowAdvice();
        });
        screens.Add("popups/city-advisor-card-packs", game =>
            Advised(game, housing: 400, happiness: 360, jobs: 400).CityAdvisor.GenerateAdvice()!.ShowAdvice());
        screens.Add("popups/city-advisor-balanced", game =>
            Advised(game, housing: 400, happiness: 400, jobs: 400).CityAdvisor.GenerateAdvice()!.ShowAdvice());
        screens.Add("popups/balloon-hint", game =>
        {
            var island = Advised(game, housing: 400, happiness: 400, jobs: 400);
            // Adding the negative of the current value brings happiness to zero, whatever it was.
            island.IslandState.AddHappiness(-island.IslandState.Happiness);
            var record = game.Game.Properties.AllWalkerBalloonProperties.First(record => record.BalloonType == WalkerBalloonType.Community)!;
            // Made directly by the factory, so the screen need not wait for the spawner to bring
            // up this kind.
            island.WalkerBalloonSpawner.WalkerBalloonFactory.CreateBalloon(record, Gameplay.Features.CityLife.WalkerType.Pedestrian)!.Collect();
        });
    }

    private static Island Town(GameHarness game, string balance)
    {
        // Set before the city is entered, so that the balance is in place when the town is built
        // and balloons appear.
        game.Balance = balance;
        game.EnterCity();
        var island = game.BuildYoungCity();
        game.Focus(island);
        game.DismissPopups();
        game.RunUntil(() => island.WalkerBalloonSpawner.ActiveBalloons.Count >= 4, 40);
        return island;
    }

    private static Island Advised(GameHarness game, int housing, int happiness, int jobs)
    {
        var island = game.BuildYoungCity();
        game.Focus(island);
        game.DismissPopups();
        // Comes last, because building the town would otherwise change the numbers asked for.
        game.SetCityNumbers(housing, happiness, jobs);
        return island;
    }
}
