/*
 * Checks the daily deals from unlocking to collection: which calendar entry is on offer, what a
 * purchase costs, when deals renew, and how bought buildings outlive a restart. Most tests raise
 * the player to the unlock level, buy a deal, then skip time or reload and look at the deal's
 * state, the pending rewards and the queued popups. Two clocks matter, since the calendar follows
 * the local day while renewal follows midnight UTC. The last tests feed hand-written packs
 * straight to the special deal generator.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class DailyDealTests : IDisposable
{
    // Day 0 is two days before the harness clock's first morning; the calendar has three days.
    private const string Calendar = """
        dailyDeals.firstDayDate = 2027-02-27
        dailyDeals.day4.type = ignored
        dailyDeals.day5.type = ignored
        dailyDeals.day6.type = ignored
        dailyDeals.day7.type = ignored
        """;

    /// <summary>
    /// Ten hours ahead of UTC, local midnight falls at 14:00 UTC, five hours after the game's 9:00
    /// start, which leaves a stretch where the local day has changed and the UTC day has not.
    /// </summary>
    private readonly GameFixture _game = new(Calendar, beforeStart: game => game.Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(10), "East", "East"));

    private DailyDealsManager Deals => _game.Game.DailyDealsManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_deals_appear_at_their_level_and_follow_the_calendar_of_the_local_day()
    {
        Assert.Null(Deals.CashDeal);
        var refreshed = 0;
        // Subscribed before the level is reached, because reaching it is what brings out the
        // deals.
        Deals.DailyDealsRefreshedEvent += () => refreshed++;

        _game.ReachLevel(Deals.UnlockLevel);

        Assert.Equal(1, refreshed);
        Assert.All(new DailyDeal?[] { Deals.VideoDeal, Deals.CashDeal, Deals.GoldDeal, Deals.SpecialDeal }, Assert.NotNull);

        // 9:00 UTC is 19:00 in the east: local day 2, the calendar's third entry.
        Assert.Equal(2, Deals.DayIndex);
        var today = Deals.DailyDealsManagerProperties.DailyDealsDayPropertiesList[2];
        Assert.Equal(today.CashDealBuilding, Deals.CashDeal!.Building);
        // The discount is a fraction and the price is rounded up: a cost of 1001 at 0.5 would come
        // to 501.
        Assert.Equal(Currency.Multiply(today.CashDealBuilding!.ConstructionCost.Value, 1 - today.CashDealDiscountPercentage, Foundation.Utilities.RoundingMethod.Ceiling), Deals.CashDeal.Cost.Value);

        // Each deal is paid in its own kind: the gold deal's building is priced in gold.
        Assert.Equal((DailyDealType.Cash, CurrencyType.Cash), (Deals.CashDeal.Type, Deals.CashDeal.Cost.ToCurrencyType()));
        Assert.Equal((DailyDealType.Gold, CurrencyType.Gold), (Deals.GoldDeal!.Type, Deals.GoldDeal.Cost.ToCurrencyType()));
    }

    [Fact]
    public void A_bought_deal_stays_bought_until_midnight_utc_and_then_makes_way_for_the_next_day()
    {
        _game.ReachLevel(Deals.UnlockLevel);
        _game.SetBalance(Currency.CashCurrency(1_000_000));
        var deal = Deals.CashDeal!;
        deal.Purchase();

        Assert.Equal(DailyDeal.State.Purchased, deal.CurrentState);
        Assert.Equal(1_000_000 - deal.Cost.Value, _game.State.GetBalance(CurrencyType.Cash));
        Assert.Single(Deals.PendingRewards);

        // Local midnight in the east passes without a change; UTC midnight renews. Restored on the next local day, the bought deal
        // keeps its state and its day but offers the new day's building.
        _game.Skip(TimeSpan.FromHours(5.5));
        // It is now 14:30 UTC, half past midnight on local day 3, and still the UTC day of the
        // purchase.
        _game.Reload();
        // Fetched anew, since the deal held until now belongs to the run before the restart.
        deal = Deals.CashDeal!;
        Assert.Equal(DailyDeal.State.Purchased, deal.CurrentState);
        Assert.Equal((2, 3), (deal.DayIndex, Deals.DayIndex));
        // Day 3 is past the end of the three-day calendar and wraps round to its first entry: 3
        // modulo 3 is 0.
        Assert.Equal(Deals.DailyDealsManagerProperties.DailyDealsDayPropertiesList[0].CashDealBuilding, deal.Building);
        Assert.Single(Deals.PendingRewards);

        // Ten more hours lead from 14:30 to 00:30 UTC, past the renewal.
        _game.Skip(TimeSpan.FromHours(10));
        Assert.Equal(DailyDeal.State.Available, Deals.CashDeal!.CurrentState);
        // The variable still holds yesterday's deal, which renewal expired and replaced with a new
        // object.
        Assert.Equal(DailyDeal.State.Expired, deal.CurrentState);
    }

    /// <summary>A video watched to its end earns the surprise building, also when midnight renews the deals while it plays.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_video_deal_gives_its_building_only_for_a_video_watched_to_the_end(bool toTheEnd, bool endsAfterMidnight)
    {
        // A game of its own, without this class's calendar and eastern time zone.
        using var game = Commerce.StartGame();
        var deals = game.Game.DailyDealsManager;
        game.ReachLevel(deals.UnlockLevel);
        // Drops the popups that levelling up queued, so that the rewards counted later come from
        // the video alone.
        game.Game.PopupManager.TakeAll();
        if (endsAfterMidnight)
        {
            // Three seconds before renewal, the purchase still falls on the old day and the video
            // ends on the new one.
            game.Skip(deals.TimeLeft - TimeSpan.FromSeconds(3));
        }

        var deal = deals.VideoDeal!;
        // Noted before the purchase, because by the end of the video the manager may hold another
        // deal with another building.
        var building = deal.SelectedBuilding!;
        deal.Purchase();
        game.WatchAd(toTheEnd);

        // This is the deal the video was started for, even if renewal has since replaced it in the
        // manager.
        Assert.Equal(toTheEnd ? DailyDeal.State.Purchased : DailyDeal.State.Available, deal.CurrentState);
        var offered = game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().ToList();
        Assert.Equal(toTheEnd ? [building] : [], offered.SelectMany(request => request.Reward.Buildings));
        Assert.Equal(toTheEnd ? 1 : 0, deals.PendingRewards.Count);
        // After midnight the manager's deal is the new day's and must be untouched by the old
        // one's purchase; otherwise it is the same deal.
        Assert.Equal(endsAfterMidnight ? DailyDeal.State.Available : deal.CurrentState, deals.VideoDeal!.CurrentState);
    }

    [Fact]
    public void A_bought_pack_is_offered_until_it_is_collected()
    {
        _game.ReachLevel(Deals.UnlockLevel);
        _game.SetBalance(Currency.CashCurrency(1_000_000));
        Deals.CashDeal!.Purchase();
        // Throws away the offer made at the purchase, so the one found after the restart must come
        // from the saved pending reward.
        _game.Game.PopupManager.TakeAll();
        _game.Reload();

        var request = Assert.Single(_game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>(), r => r.CurrenciesEarnedReason == CurrenciesEarnedReason.DailyDeal);
        Assert.Single(request.Reward.Buildings);
        // Collecting is what takes the reward off the pending list; merely showing the popup
        // leaves it there.
        request.OnCollect!(request.Reward);
        Assert.Empty(Deals.PendingRewards);
    }

    /// <summary>A save from before a building left the catalogue reads that building's bought reward back as an empty one.</summary>
    [Fact]
    public void A_bought_building_that_the_game_no_longer_has_is_not_offered_as_an_empty_reward_after_a_restart()
    {
        var damage = false;
        // The hook runs at the first start and again at the reload, so the flag decides which of
        // the two finds a damaged save.
        using var game = new GameFixture(Calendar, beforeStart: _ =>
        {
            if (damage)
            {
                var storage = new StorageController();
                var deals = storage.GameRoot.GetStorageDict("DailyDealsManager");
                var pending = deals.GetModels("PendingRewards", node => node);
                // Rewards are stored in the order of purchase, so the first one is the cash deal's
                // and the gold deal's stays whole.
                pending[0].Set("Buildings", new List<string> { "building_that_was_removed" });
                // The changed list has to be put back and saved here, before the game starts and
                // reads the file.
                deals.Set("PendingRewards", pending, node => node);
                storage.Save();
            }
        });
        var deals = game.Game.DailyDealsManager;
        game.ReachLevel(deals.UnlockLevel);
        game.SetBalance(Currency.CashCurrency(1_000_000));
        game.SetBalance(Currency.GoldCurrency(1_000_000));
        deals.CashDeal!.Purchase();
        deals.GoldDeal!.Purchase();
        var goldBuilding = deals.GoldDeal.Building!;
        game.Game.PopupManager.TakeAll();

        damage = true;
        game.Reload();
        damage = false;

        var offered = Assert.Single(game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>());
        Assert.Equal([goldBuilding], offered.Reward.Buildings);
        // The unreadable reward is dropped from the pending list too, not just left out of the
        // popups.
        Assert.Single(game.Game.DailyDealsManager.PendingRewards);
    }

    [Fact]
    public void A_pack_draw_ends_when_a_pass_adds_nothing()
    {
        // The building outweighs the gold ten to one, so draws that land on it must be passed over
        // without spending budget. Three draws of gold cost 3 x 30 = 90 of the 100 and bring 3 x 5
        // = 15.
        var pack = Pack("""
            p.type = specialDailyDealPack
            p.gameProductNames = [daily_test]
            p.spriteIdentifier = SpecialPack1
            p.budget = 100
            p.b.type = specialDailyDealBuilding
            p.b.rarity = Mythic
            p.b.weight = 10
            p.b.value = 20
            p.b.visibleOdds = 0.5
            p.b.visibleOddsPriority = 1
            p.b.visibleOddsItem = cottage
            p.c.type = specialDailyDealCurrency
            p.c.currency = Gold
            p.c.amount = 5
            p.c.weight = 1
            p.c.value = 30
            p.c.visibleOdds = 1
            p.c.visibleOddsPriority = 0
            """);
        var generator = new SpecialDailyDealGenerator(_game.State, _game.Game.Properties.BuildingPropertiesList);

        // No mythic building is unlocked at level 1, so after three draws of gold only the building is left, and it never fits.
        Assert.True(generator.TryGenerateSpecialDailyDealPack(pack, out var reward));
        Assert.Equal(15, reward.Currencies.GetValue(CurrencyType.Gold));
        Assert.Empty(reward.Buildings);
    }

    /// <summary>
    /// A draw costs 30, so budgets of 0 and 25 buy nothing and the generator reports failure. 30
    /// buys exactly one draw of 5 gold; 100 buys three, as a fourth would need 120.
    /// </summary>
    [Theory]
    [InlineData("0", false, 0)]
    [InlineData("25", false, 0)]
    [InlineData("30", true, 5)]
    [InlineData("100", true, 15)]
    public void A_pack_draws_currency_while_its_budget_lasts(string budget, bool drawn, long gold)
    {
        var pack = Pack($"""
            p.type = specialDailyDealPack
            p.gameProductNames = [daily_test]
            p.spriteIdentifier = SpecialPack1
            p.budget = {budget}
            p.c.type = specialDailyDealCurrency
            p.c.currency = Gold
            p.c.amount = 5
            p.c.weight = 1
            p.c.value = 30
            p.c.visibleOdds = 1
            p.c.visibleOddsPriority = 0
            """);
        var generator = new SpecialDailyDealGenerator(_game.State, _game.Game.Properties.BuildingPropertiesList);

        Assert.Equal(drawn, generator.TryGenerateSpecialDailyDealPack(pack, out var reward));
        // The reward is read after a failure as well, so the generator has to hand out an empty
        // one and not null.
        Assert.Equal(gold, reward.Currencies.GetValue(CurrencyType.Gold));
    }

    /// <summary>
    /// Reads the text with the game's own parser and takes the part under p, so the keys of a pack
    /// must start with that prefix.
    /// </summary>
    private SpecialDailyDealPackProperties Pack(string balance)
    {
        var root = Quenbay.Gameplay.GameModel.Configuration.PropertiesFileParser.ParsePropertyFileFormat(balance);
        return new SpecialDailyDealPackProperties(root.GetPropertyDictionary("p"), _game.Game.Properties.BuildingPropertiesList);
    }
}
