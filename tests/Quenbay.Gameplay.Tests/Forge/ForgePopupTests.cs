/*
 * Plays the forge popup through the whole game harness as one player who buys slots, forges silver
 * ore, collects the nugget and opens the popup again. The steps share one harness and depend on
 * their order, since each spends or reads what the one before left behind. Clicks go by the name
 * of a view, with a Settle between a click and the asserts on its result.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Forge;

public sealed class ForgePopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A lane above the player's level shows no slots; buying a lane's last slot takes its buy card away; a slot's goods fly to
    /// the lane's own bar; and a second opening builds each slot once.
    /// </summary>
    [Fact]
    public void The_forge_sells_a_lane_s_slots_until_none_is_left_and_pays_a_slot_s_goods_to_its_lane_s_bar()
    {
        _game.EnterCity();
        _game.ReachLevel(6);
        // The gold has to cover two slots exactly, as the balance must be 0 after the second
        // purchase; the ore pays for the conversion further down.
        _game.SetBalance(Currency.GoldCurrency(70), Currency.SilverOreCurrency(5));
        var forge = _game.Forge();
        _game.Show(new ForgeBuildingPopupRequest(forge));
        var popup = _game.WaitFor<ForgeBuildingPopup>();
        _game.Settle();
        Assert.Equal(forge.ForgeLanes.Count, popup.ForgeLanes.Count);
        Assert.True(popup.ForgeLanes[0].IsUnlocked);
        Assert.False(popup.ForgeLanes[2].IsUnlocked);
        Assert.Empty(popup.ForgeLanes[2].ForgeSlots);

        var lane = popup.ForgeLanes[0];
        Assert.Single(lane.ForgeSlots);
        _game.Click("BuySlot");
        _game.Settle();
        _game.Click("BuySlot");
        _game.Settle();
        Assert.Equal(3, lane.ForgeSlots.Count);
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.Gold));
        // A buy card may still exist under the lane, so what counts is that none is active.
        Assert.DoesNotContain(lane.Owner.GetAllInChildren<BuyForgeSlotView>(), view => view.Owner.ActiveInHierarchy);

        lane.ForgeSlots[0].ForgeSlot!.TryStartConversion();
        _game.Skip(TimeSpan.FromMinutes(31));
        _game.Settle();
        Assert.Equal(CurrencyConversionState.Collectable, lane.ForgeSlots[0].ForgeSlot!.State);
        var target = popup.FindCurrencyAnimationTarget(Currency.SilverNuggetCurrency(1));
        Assert.Same(lane.CurrencyBars[CurrencyType.SilverNugget].CurrencyAnimationTarget, target);
        _game.Click("CollectSlot");
        _game.Settle(3);
        Assert.Equal(1, _game.State.GetBalance(CurrencyType.SilverNugget));

        _game.Click("close");
        _game.Settle();
        _game.Show(new ForgeBuildingPopupRequest(forge));
        _game.Settle();
        // The count is read from the popup found at the first opening; slots added to it again by
        // the second would push it past 3.
        Assert.Equal(3, popup.ForgeLanes[0].ForgeSlots.Count);
        Assert.Empty(_game.Errors);
    }
}
