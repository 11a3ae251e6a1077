/*
 * Follows one player from two silver ore to an opened chest and over a restart, in a single chain
 * where each step pays with what the step before earned. Each conversion is a click to start, a
 * skip past its duration and a click to collect, and the balance asserted after it shows that the
 * goods arrived. After the restart the game is entered through the title screen, and the waiting
 * reward is compared with the one noted before.
 */
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Views;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Forge;

public sealed class ForgeToChestTests : IDisposable
{
    /// <summary>
    /// With these prices 2 ore make a nugget, the nugget a key and the key pays for the silver
    /// chest, so the 2 ore set at the start are just enough.
    /// </summary>
    private const string CheapForge = """
        forgeBuilding.silverOreLane.recipe.fromCurrency = SilverOre,2
        forgeBuilding.silverLane.recipe.fromCurrency = SilverNugget,1
        silver.cost = SilverKey,1
        """;

    private readonly GameHarness _game = new() { Balance = CheapForge };

    public void Dispose() => _game.Dispose();

    /// <summary>Ore becomes a nugget and the nugget a key in the forge, by its buttons; the key opens a chest that waits for collecting across a restart.</summary>
    [Fact]
    public void Ore_becomes_a_key_at_the_forge_and_the_chest_it_opens_comes_back_uncollected_after_quitting()
    {
        _game.EnterCity();
        _game.ReachLevel(6);
        _game.SetBalance(Currency.SilverOreCurrency(2));
        _game.Show(new ForgeBuildingPopupRequest(_game.Forge()));

        _game.Click("StartForging");
        _game.Skip(TimeSpan.FromMinutes(31));
        _game.Settle();
        _game.Click("CollectSlot");
        _game.Settle(2);
        Assert.Equal(1, _game.State.GetBalance(CurrencyType.SilverNugget));

        _game.Click("StartForging");
        // This conversion gets 61 minutes where the first had 31; a skip that falls short leaves
        // nothing to collect.
        _game.Skip(TimeSpan.FromMinutes(61));
        _game.Settle();
        _game.Click("CollectSlot");
        _game.Settle(2);
        Assert.Equal(1, _game.State.GetBalance(CurrencyType.SilverKey));

        _game.Click("close");
        var silver = _game.Game.TreasureChestManager.GetTreasureChest(TreasureChestType.Silver)!;
        _game.Show(new TreasureChestContentsPopupRequest(silver));
        _game.Click("OpenWithKeys");
        var popup = _game.WaitFor<TreasureChestPopup>();
        _game.RunUntil(() => popup.IsOpen);
        // Single also asserts that exactly one reward is waiting before the game quits.
        var drawn = new Currencies(_game.Game.TreasureChestManager.UnconsumedRewards.Single().Reward.Currencies);
        Assert.Equal(0, _game.State.GetBalance(CurrencyType.SilverKey));

        _game.Restart(TimeSpan.FromMinutes(5));
        _game.EnterTitle();
        _game.Click("WelcomeView/Play");
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();

        var kept = _game.Game.TreasureChestManager.UnconsumedRewards.Single();
        Assert.Equal(drawn, kept.Reward.Currencies);
        // Play was the only click since the restart, so the game itself must have asked for the
        // reward popup, and with the kept reward.
        Assert.True(_game.Game.PopupManager.IsPopupRequested<TreasureChestPopupRequest>(request => request.Rewards == kept));
    }
}
