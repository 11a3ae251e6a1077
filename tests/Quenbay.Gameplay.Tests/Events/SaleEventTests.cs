/*
 * Runs land and upgrade sales in a whole game and checks prices, balances and the sale's end from
 * outside. Each test starts its sale through the EventDirector, acts as a player would, and steps
 * or settles the game so that the change takes hold before it asserts. The land tests also reload
 * the game, so they cover a sale that is restored as well as one that keeps running. Each test
 * builds its own game and shares no state with the others.
 */
using Quenbay.Engine.UI;
using System.Globalization;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class SaleEventTests
{
    // The last block may be bought while the game runs, or finish its timer while the game is closed, so that the restored sale
    // finds nothing left to sell as it starts.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_expansion_sale_ends_once_the_last_block_of_land_is_bought(bool lastFinishesWhileClosed)
    {
        using var game = new GameFixture();
        game.ReachLevel(game.State.MaxLevel);
        // The sale gets 200 days, far more than the loop and its two-hour reload use up, so only
        // the lack of land can end it.
        game.Game.EventDirector.StartEvent(EventType.ExpansionSale, 200 * 86400.0,
            new ExpansionSaleEventSpecs("R-911", "", 0.5m, ExpansionSaleEvent.DiscountType.CashAndGold));
        for (int round = 0; !game.Game.IslandsManager.HasUnlockedAllExpansions; round++)
        {
            Assert.True(round < 50, "land is left that never comes up for sale");
            Assert.Single(game.Game.EventDirector.GetEvents<ExpansionSaleEvent>(), sale => sale.State == EventState.Active);
            // Collected afresh each round, because buying blocks can bring others up for sale. The
            // list is fixed before any purchase changes a block's state.
            var blocks = game.Game.IslandsManager.AllIslands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)
                .Where(block => block.State == ExpansionBlockUnlockState.CanUnlock).ToList();
            if (blocks is [var last] && lastFinishesWhileClosed)
            {
                // The one-hour timer runs out within the two-hour reload, so the block finishes
                // while the game is closed.
                Assert.True(last.StartUnlocking(last.Cost.CashPrice.CurrentCurrency, 3600));
                game.Reload(TimeSpan.FromHours(2));
                break;
            }

            // A duration of 0 leaves no timer to wait for, unlike the 3600 above.
            blocks.ForEach(block => Assert.True(block.StartUnlocking(block.Cost.GoldPrice.CurrentCurrency, 0)));
            game.Step(2);
        }

        game.Step(2);
        Assert.Empty(game.Game.EventDirector.GetEvents<ExpansionSaleEvent>());
        Assert.Empty(game.Errors);
    }

    // The popup shows the cash price whole and the instant price struck through; the upgrade then costs what it shows.
    [Fact]
    public void An_upgrade_sale_on_the_instant_price_charges_the_discounted_gold_and_leaves_the_cash_price()
    {
        using var game = new GameHarness();
        Screen.Resize(1280, 720);
        game.EnterCity();
        var house = game.Build("family_house");
        game.Upgrade(house, 2);
        game.Game.EventDirector.StartEvent(EventType.UpgradeSale, 3600, new UpgradeSaleEventSpecs(
            "R-912", null, 0.5m, BuildingEventDiscountType.InstantPrice, UpgradeSaleEventSpecs.UpgradeSaleBuildingType.CashAndGoldAndLandmark));
        game.Settle();
        house.OnPressed();
        game.WaitFor<BuildingPopup>();
        game.Settle();
        // Read with the sale already running, yet the gold is still the full price: the discount
        // is applied to it below.
        var (gold, cash) = (house.UpgradeInstantCost, house.UpgradeCost);
        Assert.Equal(CurrencyType.Gold, gold.ToCurrencyType());
        // Cash covers the upgrade exactly, so any cash taken would show in the last assertion.
        game.SetBalance(Currency.GoldCurrency(1000), Currency.CashCurrency(cash.Value));

        var texts = Widgets.FindAll("BuildingPopupActionContainer").Single().GetAllInChildren<VorrText>(includeInactive: false)
            .Select(text => text.Text).ToList();
        Assert.Contains(cash.Value.ToString("N0", CultureInfo.InvariantCulture), texts);
        Scenes.FindAll<BuildingPopupActionContainer>().Single(container => container.Owner.ActiveInHierarchy).OnInstantButtonClicked();
        game.Settle();

        Assert.Equal(1000 - (gold * 0.5m).MaxValue(1).Value, game.State.GetBalance(CurrencyType.Gold));
        Assert.Equal(cash.Value, game.State.GetBalance(CurrencyType.Cash));
    }

    // A sale of the gold price leaves every cash price whole, halves each gold price to the even neighbour and never below one,
    // follows the sale through a restart, and gives the full prices back once it is over.
    [Fact]
    public void A_land_sale_on_gold_lowers_only_the_gold_prices_through_a_restart_and_gives_them_back_when_it_ends()
    {
        using var game = new GameFixture();
        // Goes through game.Game at each call, so that prices read after the reload come from the
        // restored game.
        List<ExpansionBlock> Blocks() => [.. game.Game.IslandsManager.AllIslands.SelectMany(island => island.ExpansionManager.AllExpansionBlocks)];
        List<(long Cash, long Gold)> Prices() => [.. Blocks().Select(block => (block.Cost.CashPrice.CurrentCurrency.Value, block.Cost.GoldPrice.CurrentCurrency.Value))];
        var full = Prices();
        // A gold price of 5 gives 2.5 and so 2, 7 gives 3.5 and so 4, and 1 gives 0.5, which
        // rounds to 0 and is lifted to 1.
        List<(long Cash, long Gold)> onSale = [.. full.Select(price => (price.Cash, Math.Max(1, (long)Math.Round(price.Gold * 0.5m, MidpointRounding.ToEven))))];
        // Without an odd price no half would arise, and the rounding would go untested.
        Assert.Contains(full, price => price.Gold % 2 == 1);

        game.Game.EventDirector.StartEvent(EventType.ExpansionSale, 3600, new ExpansionSaleEventSpecs("R-911", "", 0.5m, ExpansionSaleEvent.DiscountType.Gold));
        Assert.Equal(onSale, Prices());
        game.Reload(TimeSpan.FromMinutes(1));
        game.Step(2);
        Assert.Equal(onSale, Prices());

        // Only a minute of the sale's hour passed in the reload, so two more hours outlast it.
        game.Skip(TimeSpan.FromHours(2));
        game.Step(2);
        Assert.Empty(game.Game.EventDirector.GetEvents<ExpansionSaleEvent>());
        Assert.Equal(full, Prices());
        Assert.Empty(game.Errors);
    }
}
