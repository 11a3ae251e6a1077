/*
 * Runs a whole game to check that gifts reach the player once and survive restarts. Gifts come
 * from direct calls, a push message or a loopback server, and each ends as a reward popup request
 * that the Gifts helpers take from the popup manager. Calling OnCollect on such a request stands
 * for the player collecting it, and a reload then shows what was saved. Two tests skip the popups
 * and check that currencies which stand for goods turn into those goods.
 */
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Tests.Services;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class GiftTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the gifts or
    /// balances of another.
    /// </summary>
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_gift_left_uncollected_is_offered_again_and_what_the_popup_dropped_is_not()
    {
        var gifts = _game.Game.ServerGifts;
        gifts.AddGift(new Currencies(Currency.GoldCurrency(10), new Currency(CurrencyType.Present, 5)));
        gifts.AddGift(new Currencies(Currency.CashCurrency(300)));
        // Both gifts were added before this one call, so they arrive merged in a single request
        // that also holds the 300 cash.
        gifts.ReceiveUndeliveredGifts();
        var shown = Assert.Single(Gifts());
        Assert.Equal(300, shown.Reward.Currencies.GetValue(CurrencyType.Cash));

        _game.Reload();
        shown = Assert.Single(Gifts());

        // With no presents event running, the popup grants the gold and the cash and drops the presents.
        shown.OnCollect!(new Reward(new Currencies(Currency.GoldCurrency(10), Currency.CashCurrency(300))));
        // The collected reward leaves out the 5 presents. If the gift were cleared by subtracting
        // what was granted, they would come back after this reload.
        _game.Reload();
        Assert.Empty(Gifts());
    }

    /// <summary>Two gifts may hold the same building, as two codes redeemed one after the other can.</summary>
    [Fact]
    public void A_gift_still_to_collect_keeps_its_building_when_another_gift_of_that_building_is_collected()
    {
        var gifts = _game.Game.ServerGifts;
        var building = _game.Game.Properties.BuildingPropertiesList.AllBuildingProperties[0];
        gifts.AddGift(new Reward(building));
        gifts.ReceiveUndeliveredGifts();
        // Added only after the first gift was received, so it becomes a second request instead of
        // merging with the first.
        gifts.AddGift(new Reward(building));
        gifts.ReceiveUndeliveredGifts();
        var shown = Gifts();
        Assert.Equal(2, shown.Count);

        // Only the first of two equal gifts is collected. Clearing by building rather than by gift
        // would remove both, and nothing would be left after the reload.
        shown[0].OnCollect!(shown[0].Reward);
        _game.Reload();
        var left = Assert.Single(Gifts());
        Assert.Equal([building], left.Reward.Buildings);
    }

    [Fact]
    public void Currencies_that_stand_for_goods_become_those_goods()
    {
        // Read first, so that the checks compare differences and do not depend on what a new game
        // starts with.
        var cranes = _game.Game.CraneManager.TotalPermanentCranes;
        var level = _game.State.Level;
        _game.State.EarnCurrencies(
            new Currencies(Currency.GoldCurrency(100), new Currency(CurrencyType.Crane, 2), new Currency(CurrencyType.LevelUp, 1)),
            CurrenciesEarnedReason.CheatMenu);

        Assert.Equal(cranes + 2, _game.Game.CraneManager.TotalPermanentCranes);
        Assert.Equal(level + 1, _game.State.Level);
        // The balance must stay at zero: the two cranes went to the crane manager and must not be
        // held as currency too.
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Crane));
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.LevelUp));
    }

    /// <summary>A gift of chests or of temporary builders is handed out as those goods, which outlive a restart, and leaves no currency behind.</summary>
    [Fact]
    public void Chests_and_temporary_builders_given_as_currencies_become_chests_and_builders()
    {
        var temporary = _game.Game.CraneManager.TotalTemporaryCranes;
        var chests = _game.Game.TreasureChestManager.UnconsumedRewards.Count;
        _game.State.EarnCurrencies(
            new Currencies(new Currency(TreasureChestManager.SilverTreasureChestCurrency, 2), new Currency(CurrencyType.TempCrane, 1)),
            CurrenciesEarnedReason.ServerGift);

        Assert.Equal(temporary + 1, _game.Game.CraneManager.TotalTemporaryCranes);
        Assert.Equal(chests + 2, _game.Game.TreasureChestManager.UnconsumedRewards.Count);
        _game.Reload();
        Assert.Equal(chests + 2, _game.Game.TreasureChestManager.UnconsumedRewards.Count);
        Assert.Equal(0, _game.State.GetBalance(TreasureChestManager.SilverTreasureChestCurrency));
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.TempCrane));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_from_a_push_message_is_saved_at_once_and_outlives_a_kill(bool arrivesBeforeTheGameStarts)
    {
        Dictionary<string, string> message = new() { ["type"] = "gift", ["goldgift"] = "25" };
        FakeMobileService? service = null;
        // The callback runs again when the game reloads. Counting launches keeps the push to the
        // first one, so a gift seen after the reload can only come from the save.
        var launches = 0;
        using var game = new GameFixture(beforeStart: host =>
        {
            service = FakeMobileService.Start(host);
            if (arrivesBeforeTheGameStarts && launches++ == 0)
            {
                service.Push(message);
            }
        });
        if (!arrivesBeforeTheGameStarts)
        {
            service!.Push(message);
        }

        // One step is all the game gets to take in the message before the kill.
        game.Step();
        game.Reload(kill: true);

        var shown = Assert.Single(Gifts(game));
        Assert.Equal(25, shown.Reward.Currencies.GetValue(CurrencyType.Gold));
    }

    [Fact]
    public void Each_gift_of_the_server_is_granted_once_and_only_to_the_account_that_was_known_when_it_came()
    {
        using var server = new LoopbackServer();
        // The address is set before the game starts. The server is declared first and so is
        // disposed last, after the game that talks to it.
        using var game = new GameFixture(beforeStart: _ => AppSettings.Current = new AppSettings { GameServerUrl = server.Url });
        // Sets the server's reply, syncs, collects everything offered and returns its gold. As
        // each round collects its gifts, a later result counts only newly offered ones.
        long Sync(string userId, string gifts)
        {
            server.On("/v2/vopa/userprops.php", $"userId = {userId}\nuserKey = K\ntime = 86400\n{gifts}");
            game.Run(game.Model.Dozurod.GameServer.WebService.SyncWithServer(timeoutSeconds: 5));
            var offered = Gifts(game);
            offered.ForEach(gift => gift.OnCollect!(gift.Reward));
            return offered.Sum(gift => gift.Reward.Currencies.GetValue(CurrencyType.Gold));
        }

        // The first reply names the account: what it already holds counts as granted.
        Assert.Equal(0, Sync("42", "gift.1 = G10"));
        // Only gift.2 is new, so the result is 20 and not 30.
        Assert.Equal(20, Sync("42", "gift.1 = G10\ngift.2 = G20"));
        Assert.Equal(0, Sync("42", "gift.1 = G10\ngift.2 = G20"));
        // The reload shows that the keys already granted are saved and not just remembered in the
        // running game.
        game.Reload();
        Assert.Equal(0, Sync("42", "gift.1 = G10\ngift.2 = G20"));

        // Another account's gifts are not granted here; a key that the server dropped and sends again is a new gift.
        Assert.Equal(0, Sync("7", "gift.3 = G30"));
        Assert.Equal(0, Sync("7", ""));
        Assert.Equal(30, Sync("7", "gift.3 = G30"));
    }

    /// <summary>
    /// Takes all waiting requests and keeps only the server gifts, so requests of other kinds are
    /// dropped as well.
    /// </summary>
    private static List<ReceiveRewardPopupRequest> Gifts(GameFixture game) =>
        [.. game.Game.PopupManager.TakeAll().OfType<ReceiveRewardPopupRequest>().Where(request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.ServerGift)];

    private List<ReceiveRewardPopupRequest> Gifts() => Gifts(_game);
}
