using Quenbay.Engine.Audio;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Testing;
using static Quenbay.Gameplay.World.Expansions.ExpansionBlockUnlockState;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class BuyExpansionPopupTests
{
    [Theory]
    [InlineData("buy_expansion_with_cash", Unlocking)]
    [InlineData("buy_expansion_with_gold", Unlocked)]
    public void Tapping_land_for_sale_offers_it_and_either_price_buys_it(string button, ExpansionBlockUnlockState expected)
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var island = game.FirstIsland();
        var block = island.ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var (cash, gold) = (block.Cost.CashPrice.CurrentCurrency.Value, block.Cost.GoldPrice.CurrentCurrency.Value);
        game.SetBalance(Currency.CashCurrency(cash + 7), Currency.GoldCurrency(gold + 3));

        var cell = block.AvailableIndices.First();
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);
        Assert.True(game.Game.PopupManager.IsPopupRequested<BuyExpansionPopupRequest>());

        game.Click(button);
        game.Settle(1);
        Assert.False(game.Game.PopupManager.IsPopupRequested<BuyExpansionPopupRequest>());
        Assert.Equal(expected, block.State);
        Assert.Equal(
            button.EndsWith("cash", StringComparison.Ordinal) ? (7L, gold + 3) : (cash + 7, 3L),
            (game.State.GetBalance(CurrencyType.Cash), game.State.GetBalance(CurrencyType.Gold)));
    }

    [Fact]
    public void Land_offered_twice_is_paid_for_once()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        var cash = block.Cost.CashPrice.CurrentCurrency.Value;
        game.SetBalance(Currency.CashCurrency(3 * cash), Currency.GoldCurrency(0));

        // Say the sign and the buy button of the chest, each tapped before the offer was answered.
        block.OnPressed();
        block.OnPressed();
        game.Settle(0.5);
        game.Click("buy_expansion_with_cash");
        game.Settle(1);

        Assert.False(game.Game.PopupManager.IsPopupRequested<BuyExpansionPopupRequest>());
        Assert.Equal((Unlocking, 2 * cash), (block.State, game.State.GetBalance(CurrencyType.Cash)));
    }

    [Fact]
    public void Clearing_bought_land_rustles_its_trees_one_after_another()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.DismissPopups();
        var block = game.FirstIsland().ExpansionManager.AllExpansionBlocks.First(candidate => candidate.State == CanUnlock)!;
        game.SetBalance(Currency.CashCurrency(0), block.Cost.GoldPrice.CurrentCurrency);
        var cell = block.AvailableIndices.First();
        game.LookAt(cell);
        game.ClickCell(cell);
        game.Settle(0.5);

        var heard = Sounds.HeardDuring(() =>
        {
            game.Click("buy_expansion_with_gold");
            game.Settle(2);
        });

        var rustles = heard.Where(sound => sound.Name == "scenerydestroy").Select(sound => sound.Time).ToList();
        var length = AudioClip.Find("scenerydestroy")!.Length;
        Assert.NotEmpty(rustles);
        Assert.All(rustles.Zip(rustles.Skip(1)), pair => Assert.True(pair.Second - pair.First > length, $"{pair} overlap"));
    }
}
