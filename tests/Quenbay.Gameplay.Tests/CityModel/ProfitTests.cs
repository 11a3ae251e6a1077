/*
 * Checks how much a shop's profit pays and what becomes of one that waits uncollected. Each test
 * lays a street, puts a home and a shop on it, runs until the workers have arrived and then waits
 * 61 s, just over the shop's 60 s cycle, to have a profit ready. From there they part: a
 * collection, a cancelled demolition or the end of an event.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Profits;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

public sealed class ProfitTests
{
    // The cycle pays the share of the filled jobs, rounded to the nearest coin with halves to even.
    [Theory]
    [InlineData(15, 6, 1, 2)]
    [InlineData(15, 6, 3, 8)]
    [InlineData(15, 6, 5, 12)]
    [InlineData(125, 13, 6, 58)]
    public void A_cycle_pays_the_share_of_the_filled_jobs(int profit, int jobs, int employees, long paid)
    {
        // The lists hold a value per level and the buildings stay at the first, so the hut houses
        // exactly the workers wanted.
        string balance = string.Join('\n',
            TestCity.Record("hut", "residential", $"people = [{employees},20,20,20,20,20,20,20,20,20]"),
            TestCity.Record("stall", "commercial", $"jobs = [{jobs},20,20,20,20,20,20,20,20,20]", "profitCurrencyType = Cash",
                $"profitAmount = [{profit},1000,1001,1002,1003,1004,1005,1006,1007,1008]",
                "profitDurationSeconds = [60,90,100,110,120,130,140,150,160,170]"));
        using var game = TestCity.Start(balance);
        game.LayRoad(TestCity.Street);
        game.Build<ResidentialBuilding>("hut", 1, 1);
        var stall = game.Build<CommercialBuilding>("stall", 3, 1);
        // Emptied after the building, so that the final balance is the payment alone.
        game.SetBalance(Currency.CashCurrency(0));
        game.RunUntil(() => stall.Employees == employees, limitSeconds: 30);
        game.Wait(61);

        Assert.Equal((employees, jobs), (stall.Employees, stall.MaxEmployees));
        Assert.True(stall.Collect());
        Assert.Equal(paid, game.State.GetBalance(CurrencyType.Cash));
        game.AssertSound();
    }

    [Fact]
    public void A_profit_that_waits_through_a_cancelled_demolition_is_shown_again()
    {
        using var game = TestCity.Start();
        game.LayRoad(TestCity.Street);
        game.Build<ResidentialBuilding>("house", 1, 1);
        var shop = game.Build<CommercialBuilding>("shop", 3, 1);
        game.RunUntil(() => shop.Employees == shop.MaxEmployees, limitSeconds: 30);
        game.Wait(61);
        var waiting = Assert.IsType<FullProfitCollectBehaviour>(shop.ProfitCollectBehaviour);

        List<ProfitCollectBehaviour?> shown = [];
        shop.AvailableProfitChangedEvent += shown.Add;
        shop.StartDemolishing();
        shop.CancelDemolish();
        // Demolition hides the profit, reported as null, and cancelling brings back the one that
        // was waiting.
        Assert.Equal([null, waiting], shown);
        Assert.True(shop.Collect());
        game.AssertSound();
    }

    // A profit in the presents of an event that has ended is dropped; the shop then starts its next cycle, as a collection would.
    [Fact]
    public void A_shop_whose_profit_goes_with_its_event_works_on()
    {
        using var game = TestCity.Start("shop.profitCurrencyType = Present");
        game.LayRoad(TestCity.Street);
        game.Build<Building>("house", 1, 1);
        var shop = game.Build<CommercialBuilding>("shop", 3, 1);
        // The event lasts 100 s. The workers take at most 30 s and the wait 61, so the profit is
        // ready by 91, before the end; the next wait of 60 s passes it.
        game.Game.EventDirector.StartEvent(EventType.Presents, 100, new PresentsEventSpecs("presents", null));
        game.RunUntil(() => shop.Employees == shop.MaxEmployees, limitSeconds: 30);
        game.Wait(61);
        Assert.NotNull(shop.ProfitCollectBehaviour);

        game.Wait(60);
        Assert.Null(shop.ProfitCollectBehaviour);
        // A time left above zero shows that a new cycle is already running, with nobody having
        // collected.
        Assert.InRange(shop.ProfitTimeLeft, 1, 60);
        game.Wait(60);
        Assert.NotNull(shop.ProfitCollectBehaviour);
        game.AssertSound();
    }
}
