/*
 * Runs the life of special deals against a game fixture with a movable clock: a deal starts at its
 * level, expires or is bought, and a pause must pass before the next one starts. The tests drive
 * this with ReachLevel, Skip and Reload, where a Reload given a time span lets that much time pass
 * while the game is closed. What is checked after a reload therefore has to come out of the save.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Shop.SpecialDeals;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Shop;

public sealed class SpecialDealTests : IDisposable
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// Read through the fixture on each use, so that after a Reload a test sees the manager of the
    /// game now running.
    /// </summary>
    private SpecialDealsManager Deals => _game.Game.SpecialDealsManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_deal_opens_at_its_level_expires_and_the_next_follows_after_the_pause()
    {
        Assert.Null(Deals.ActiveSpecialDeal);
        _game.ReachLevel(9);
        var first = Deals.ActiveSpecialDeal!;
        Assert.Equal("pioneer", first.Identifier);
        // The popup request must carry the very deal that became active, not just one of the same
        // kind.
        Assert.Contains(_game.Game.PopupManager.TakeAll(), request => request is SpecialDealPopupRequest { SpecialDeal: var shown } && shown == first);

        // One minute more than the deal's day, so that it has surely run out.
        _game.Skip(TimeSpan.FromMinutes(24 * 60 + 1));
        Assert.Null(Deals.ActiveSpecialDeal);
        Assert.Equal(SpecialDeal.State.Inactive, first.CurrentState);

        // A level-up in the pause starts nothing; the end of the pause starts the next deal, which survives a reload.
        _game.ReachLevel(10);
        Assert.Null(Deals.ActiveSpecialDeal);
        _game.Reload(TimeSpan.FromMinutes(12 * 60 + 1));
        Assert.Equal("explorer", Deals.ActiveSpecialDeal?.Identifier);
        _game.Reload();
        Assert.Equal("explorer", Deals.ActiveSpecialDeal?.Identifier);
        Assert.True(Deals.ActiveSpecialDeal!.ExpireProcess!.HasRemainingTime);
    }

    // The first deal runs for a day and the pause after it for half a day.
    [Theory]
    [InlineData(25, null, 11)]
    [InlineData(37, "explorer", 0)]
    public void A_deal_that_ends_while_the_game_is_closed_still_leaves_its_pause(int hoursAway, string? active, int pauseHoursLeft)
    {
        _game.ReachLevel(9);
        Assert.Equal("pioneer", Deals.ActiveSpecialDeal?.Identifier);

        // Time away is spent on the deal first and then on its pause: 25 hours are 24 of the deal
        // and 1 of the pause, which leaves 11; 37 hours pass both (24 + 12 = 36), so the next deal
        // is already running.
        _game.Reload(TimeSpan.FromHours(hoursAway));

        Assert.Equal(active, Deals.ActiveSpecialDeal?.Identifier);
        Assert.Equal(SpecialDeal.State.Inactive, Deals.SpecialDeals.Single(deal => deal.Identifier == "pioneer").CurrentState);
        Assert.Equal(pauseHoursLeft, Math.Round((Deals.CooldownProcess?.RemainingTimeSeconds ?? 0) / 3600));
    }

    /// <summary>A running deal whose saved timer was lost or emptied has ended: kept running, it would hold back every later deal for good.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_deal_saved_without_a_usable_timer_counts_as_ended(bool emptied)
    {
        // The hook runs at each start and reads this variable then, so the first start leaves the
        // save alone and only the reload meets the damage.
        var damage = false;
        using var game = new GameFixture(beforeStart: _ =>
        {
            if (damage)
            {
                var storage = new StorageController();
                var pioneer = storage.GameRoot.GetStorageDict("SpecialDealsManager").GetStorageDict("SpecialDeals").GetStorageDict("pioneer");
                if (emptied)
                {
                    pioneer.GetStorageDict("ExpireTime").InternalDictionary.Clear();
                }
                else
                {
                    pioneer.Remove("ExpireTime");
                }

                // The change is made on a storage of its own and must be saved before the game
                // starts and reads it.
                storage.Save();
            }
        });
        // Level 10 lets the second deal follow at once when the first is found to have ended; at
        // level 9 there might be none to start.
        game.ReachLevel(10);
        Assert.Equal("pioneer", game.Game.SpecialDealsManager.ActiveSpecialDeal?.Identifier);

        damage = true;
        game.Reload();
        var deals = game.Game.SpecialDealsManager;
        Assert.Equal(SpecialDeal.State.Inactive, deals.SpecialDeals.Single(deal => deal.Identifier == "pioneer").CurrentState);
        Assert.Equal("explorer", deals.ActiveSpecialDeal?.Identifier);
        Assert.True(deals.ActiveSpecialDeal!.ExpireProcess!.HasRemainingTime);
    }

    [Fact]
    public void After_a_purchase_only_deals_for_always_start_and_the_bought_one_never_again()
    {
        _game.ReachLevel(15);
        var bought = Deals.ActiveSpecialDeal!;
        var collected = false;
        bought.Purchase(() => collected = true);
        var reward = _game.Game.PopupManager.TakeAll().OfType<Quenbay.Gameplay.UI.Popups.Requests.ReceiveRewardPopupRequest>().Single();
        // The purchase is complete only when its reward is collected. TakeAll has handed over the
        // request, so the test calls its callback in place of the popup.
        reward.OnCollect!(reward.Reward);

        Assert.True(collected);
        Assert.True(Deals.HasPurchasedSpecialDeal);
        _game.Reload(TimeSpan.FromMinutes(12 * 60 + 1));
        Assert.Equal(SpecialDeal.State.Purchased, Deals.SpecialDeals.Single(deal => deal.Identifier == bought.Identifier).CurrentState);
        Assert.Equal("tycoon", Deals.ActiveSpecialDeal?.Identifier);
    }
}
