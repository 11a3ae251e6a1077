using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.StandIns;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class InAppSaleTests
{
    [Theory]
    [InlineData("chest_gold", true)]
    [InlineData("no_such_product", false)]
    [InlineData("", false)]
    public void A_single_item_sale_puts_on_sale_only_a_product_whose_identifier_holds_its_suffix(string suffix, bool found)
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null }).Install());
        game.AwaitServices();
        var sale = (SingleIAPItemSaleEvent)game.Game.EventDirector.StartEvent(
            EventType.SingleIAPSale, 3600, new SingleIAPItemSaleEventSpecs("R-1", null, suffix))!;

        Assert.Equal(found, sale.StoreProduct is { } product && product.Identifier.Contains(suffix, StringComparison.Ordinal));
        // The line above would also hold for the unknown suffix if some unrelated product had been
        // picked; this one demands that there is none at all.
        Assert.Equal(found, sale.StoreProduct is not null);
        ShopProductBundleBase?[] offers =
        [
            .. game.Game.ShopManager.CashBundles,
            .. game.Game.ShopManager.GoldBundles,
            .. game.Game.TreasureChestManager.TreasureChests.Select(chest => chest.ShopProductBundle),
        ];
        // A chest may have no bundle, and such a null entry never counts. A count of one shows
        // that the sale reached a single offer across cash, gold and chests.
        var onSale = offers.Count(offer => offer?.SaleEvent == sale);
        Assert.Equal(found ? 1 : 0, onSale);
    }

    // A gold sale swaps every gold pack and no cash pack; a sale of one cash pack swaps that pack alone and marks the cash tab.
    // Both come back after a restart, and each pack returns to its normal product when its own sale is over.
    [Fact]
    public void A_gold_sale_and_a_sale_of_one_cash_pack_swap_only_their_packs_through_a_restart_and_give_them_back_as_each_ends()
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, EventCalendar = null }).Install());
        game.AwaitServices();
        game.Game.EventDirector.StartEvent(EventType.CurrencyIAPSale, 3600, new CurrencyIAPSaleEventSpecs("R-1", null, CurrencyIAPSaleEvent.IAPSaleType.Gold));
        // This sale lasts twice as long as the gold one, so that the gold sale can end while this
        // one still runs.
        game.Game.EventDirector.StartEvent(EventType.SingleIAPSale, 7200, new SingleIAPItemSaleEventSpecs("R-2", null, "cash_1"));
        game.Step(2);

        // The first pass checks the running game and the second the reloaded one. Each pass ends
        // with a reload of 5 minutes, so 10 minutes have gone by after the loop.
        for (var start = 0; start < 2; start++)
        {
            var shop = game.Game.ShopManager;
            Assert.All(shop.GoldBundles, pack => Assert.Same(pack.SaleStoreProduct, pack.ActiveProduct));
            Assert.Equal(["quenbay.cash_1"], shop.CashBundles.Where(pack => pack.IsOnSale).Select(pack => pack.NormalStoreProduct.Identifier));
            // This flag speaks for the whole currency: it is set on the cash packs that are not on
            // sale themselves too.
            Assert.All(shop.CashBundles, pack => Assert.True(pack.IsCurrencyTypeOnSale));
            game.Reload(TimeSpan.FromMinutes(5));
            game.AwaitServices();
        }

        // 10 + 60 = 70 minutes are past the gold sale's 60 but within the 120 of the cash pack's
        // sale.
        game.Skip(TimeSpan.FromMinutes(60));
        game.Step(5);
        Assert.All(game.Game.ShopManager.GoldBundles, pack => Assert.Same(pack.NormalStoreProduct, pack.ActiveProduct));
        Assert.Null(game.Game.EventQuerier.GetTimedIAPSalesByCurrencyType(CurrencyType.Gold).ActiveEvent);
        Assert.Single(game.Game.ShopManager.CashBundles, pack => pack.IsOnSale);

        // 70 + 70 = 140 minutes are past the second sale's 120 as well.
        game.Skip(TimeSpan.FromMinutes(70));
        game.Step(5);
        Assert.All(game.Game.ShopManager.CashBundles, pack => Assert.False(pack.IsOnSale || pack.IsCurrencyTypeOnSale));
        Assert.Empty(game.Errors);
    }

    // A running sale refuses a new target from the server: its organizer is cancelled and replaced, so that one sale of the new
    // target runs in its place, and the shop, also after a restart, offers the new target on sale and the old one at its price.
    [Fact]
    public void A_sale_whose_target_changes_while_it_runs_is_replaced_by_a_sale_of_the_new_target()
    {
        using var game = new GameFixture(beforeStart: _ => (StandInServices.Create() with { Ads = null, EventCalendar = null }).Install());
        game.AwaitServices();
        var now = AntiCheatDateTime.UtcNow;
        // The start already lies in the past, so the sales can run at once, and the day they last
        // outlives the steps and reloads below.
        var schedule = new EventSchedule(now.AddMinutes(-5), now.AddDays(1));
        Schedule(CurrencyIAPSaleEvent.IAPSaleType.Cash, "gold_2");
        Assert.All(game.Game.ShopManager.CashBundles, pack => Assert.True(pack.IsOnSale));
        Assert.Equal(["quenbay.gold_2"], OnSale(game.Game.ShopManager.GoldBundles));

        // The identifiers R-1 and R-2 and the schedule stay the same and the targets trade places,
        // so the roster meets a changed target under an identifier it already knows.
        Schedule(CurrencyIAPSaleEvent.IAPSaleType.Gold, "cash_1");
        for (var start = 0; start < 2; start++)
        {
            var shop = game.Game.ShopManager;
            // The pack gold_2 was on single sale before; it must now be on sale only through the
            // currency sale, like the other gold packs.
            Assert.All(shop.GoldBundles, pack => Assert.True(pack.IsOnSale && !pack.IsOnSingleSale));
            Assert.Equal(["quenbay.cash_1"], OnSale(shop.CashBundles));
            Assert.All(shop.CashBundles.Where(pack => pack.IsOnSale), pack => Assert.True(pack.IsOnSingleSale));
            // One event of each type shows that the replaced sales are not left running beside the
            // new ones.
            Assert.Single(game.Game.EventDirector.GetEvents<CurrencyIAPSaleEvent>());
            Assert.Single(game.Game.EventDirector.GetEvents<SingleIAPItemSaleEvent>());
            game.Reload(TimeSpan.FromMinutes(1));
            game.AwaitServices();
        }

        Assert.Empty(game.Errors);

        void Schedule(CurrencyIAPSaleEvent.IAPSaleType currencies, string suffix)
        {
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.CurrencyIAPSale, new TimeBasedEventOrganizerSpecs<CurrencyIAPSaleEventSpecs>(
                new CurrencyIAPSaleEventSpecs("R-1", "", currencies), schedule));
            game.Game.EventRoster.CreateOrUpdateEventOrganizer(EventType.SingleIAPSale, new TimeBasedEventOrganizerSpecs<SingleIAPItemSaleEventSpecs>(
                new SingleIAPItemSaleEventSpecs("R-2", "", suffix), schedule));
            // The organizers act as the game steps, so the shop is looked at only after this.
            game.Step(5);
        }

        // Packs are named by their normal product, because the active product of a pack on sale is
        // its sale product.
        static List<string> OnSale(IEnumerable<ShopProductBundleBase> packs) =>
            [.. packs.Where(pack => pack.IsOnSale).Select(pack => pack.NormalStoreProduct.Identifier)];
    }
}
