using Quenbay.Engine.Text;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class PlingTests
{
    [Theory]
    [InlineData(1, true, "100")]
    [InlineData(2, false, "50", "+50")]
    public void A_multiplied_amount_shows_its_base_and_the_extra_under_a_star_in_place_of_the_currency(
        int multiplier, bool showsCurrency, params string[] texts)
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Settle();
        var manager = Scenes.Find<SpriteRendererPlingManager>()!;
        manager.ShowCurrencyPlings(manager.Transform, Currency.CashCurrency(100), xpMultiplier: 1, profitMultiplier: multiplier);
        game.Step(2);

        var pling = manager.Owner.GetAllInChildren<CurrencyPling>().Single();
        Assert.Equal(showsCurrency, pling.Owner.GetAllInChildren<AnimatedSpriteImage>().Single().Owner.ActiveSelf);
        var shown = pling.Owner.GetAllInChildren<TextGraphic>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text);
        Assert.Subset(shown.ToHashSet(), texts.ToHashSet());
    }
}
