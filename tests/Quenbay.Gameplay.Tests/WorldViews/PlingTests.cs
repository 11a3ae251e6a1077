/*
 * Shows plings in a running game and reads them back from the scene: which objects are active,
 * where they stand and what their labels say. Each test enters the city first, because the pling
 * manager is looked up in the scene that this loads. All but the test of the week asleep call that
 * manager directly; that one lets the game's own moves raise the plings. Finished plings go back
 * to a pool on their parent object, so the tests that count them hang them under a parent of their
 * own.
 */
using Quenbay.Engine.Text;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Plings;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class PlingTests
{
    /// <summary>
    /// The amount passed in is the total after multiplying. For 100 at a multiplier of 2 the pling
    /// has to show 100 / 2 = 50 as the base and "+50" for the rest, with the currency picture
    /// switched off; at 1 it shows plain "100" beside the picture.
    /// </summary>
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
        // The search reaches inactive objects too, so the picture is found even when it is hidden.
        Assert.Equal(showsCurrency, pling.Owner.GetAllInChildren<AnimatedSpriteImage>().Single().Owner.ActiveSelf);
        var shown = pling.Owner.GetAllInChildren<TextGraphic>().Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text);
        // Assert.Subset takes the superset first: each expected text must be among the visible
        // labels, while further labels are allowed.
        Assert.Subset(shown.ToHashSet(), texts.ToHashSet());
    }

    // A reward of several currencies rises as a column, one pling a currency, each half a second after the one above it.
    [Fact]
    public void Currency_plings_leave_out_what_was_not_earned_stack_downwards_and_rise_one_by_one_to_a_single_sound()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Settle();
        var manager = Scenes.Find<SpriteRendererPlingManager>()!;
        var parent = new SceneObject("PlingParent", manager.Transform).Transform;
        // The zero cash is the amount to be left out, so three currencies give two plings.
        var earned = new Currencies(Currency.CashCurrency(0), Currency.GoldCurrency(5), Currency.XPCurrency(10));
        var heard = Sounds.HeardDuring(() => manager.ShowCurrencyPlings(parent, earned, 1, 1, Clip.CollectXP));

        var plings = parent.Owner.GetAllInChildren<CurrencyPling>();
        Assert.Equal(2, plings.Count);
        Assert.Equal(30, plings[0].Transform.Position.Y - plings[1].Transform.Position.Y, 3);
        Assert.Equal(plings[0].Transform.Position.X, plings[1].Transform.Position.X);
        // Both plings exist from the start; the second waits inactive for its turn.
        Assert.Equal((true, false), (plings[0].Owner.ActiveSelf, plings[1].Owner.ActiveSelf));
        // 0.4 s falls short of the half-second delay, and 0.2 s more makes 0.6 s, just past it.
        game.Advance(TimeSpan.FromSeconds(0.4));
        Assert.False(plings[1].Owner.ActiveSelf);
        game.Advance(TimeSpan.FromSeconds(0.2));
        Assert.True(plings[1].Owner.ActiveSelf);
        Assert.Equal(["5", "10"], plings.Select(pling => pling.Owner.GetAllInChildren<TextGraphic>()
            .Where(label => label.Owner.ActiveInHierarchy).Select(label => label.Text).First(text => !string.IsNullOrEmpty(text))));
        Assert.Single(heard);

        // Nothing earned, nothing shown and nothing heard.
        var nothing = new Currencies(Currency.CashCurrency(0));
        Assert.Empty(Sounds.HeardDuring(() => manager.ShowCurrencyPlings(parent, nothing, 1, 1, Clip.CollectXP)));
        // These are the two plings of the first call, still under the parent.
        Assert.Equal(2, parent.Owner.GetAllInChildren<CurrencyPling>().Count);
    }

    [Fact]
    public void A_played_out_pling_hides_and_the_next_move_shows_it_again_on_top_without_making_garbage()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.Settle();
        var manager = Scenes.Find<SpriteRendererPlingManager>()!;
        var parent = new SceneObject("PlingParent", manager.Transform).Transform;
        // Both texts are built up front, so that their making stays out of the allocation measured
        // below.
        var plus = Localization.Cached(Localization.Format(Localization.Key("plus"), Localization.Integer(1)));
        var minus = Localization.Cached(Localization.Format(Localization.Key("minus"), Localization.Integer(1)));
        manager.ShowPling(PlingType.Citizen, parent, plus, TextStyleType.GreenGoodStSh);
        var pling = parent.Owner.GetInChildren<Pling>()!;
        var finished = 0;
        pling.PlingFinishedAnimatingEvent += _ => finished++;
        game.Step(2);
        Assert.True(pling.Owner.ActiveInHierarchy);
        Assert.Equal("+1", pling.Owner.GetInChildren<TextGraphic>()!.Text);

        game.Settle(2);
        Assert.False(pling.Owner.ActiveSelf);
        Assert.Equal(1, finished);

        // Let go of again, it still waits in the pool once.
        pling.Release();
        Assert.Equal(1, parent.Owner.Get<PlingPool>()!.IdleCount);

        // Played out once with each text and style, it is warm: showing it again builds nothing and writes no text.
        manager.ShowPling(PlingType.Citizen, parent, minus, TextStyleType.RedBadStSh);
        game.Settle(2);
        // A younger sibling takes the last place. Without it the pling would already be last, and
        // the check of its sibling index would prove nothing.
        _ = new SceneObject("Later", parent);
        // The counter covers this thread alone, and ShowPling is the only call between the two
        // readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        manager.ShowPling(PlingType.Citizen, parent, plus, TextStyleType.GreenGoodStSh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Single(parent.Owner.GetAllInChildren<Pling>());
        Assert.True(pling.Owner.ActiveSelf);
        Assert.Equal(parent.ChildCount - 1, pling.Transform.SiblingIndex);
        Assert.Equal("+1", pling.Owner.GetInChildren<TextGraphic>()!.Text);

        // Who listened to its last showing hears nothing of this one.
        game.Settle(2);
        // The pling has played three times by now, yet the handler added during the first showing
        // has run once.
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_moves_that_a_week_asleep_makes_up_for_in_one_frame_show_one_pling_of_their_sum_over_each_building()
    {
        using var game = new GameHarness();
        game.EnterCity();
        game.BuildYoungCity();
        game.Settle(5);

        // The city never settles: the moves of the frames before still float over some buildings.
        var before = ShownPerSpot();
        game.Skip(TimeSpan.FromDays(7));
        var after = ShownPerSpot();

        // At least one spot must have gained a pling, or the next check could pass with nothing
        // shown.
        Assert.Contains(after, spot => spot.Value > before.GetValueOrDefault(spot.Key));
        // Old plings may have run out meanwhile, so a count may fall by any number but rise by one
        // at most: 2 before and 3 after passes, 4 after fails.
        Assert.All(after, spot => Assert.InRange(spot.Value - before.GetValueOrDefault(spot.Key), int.MinValue, 1));

        // Positions are rounded to whole units so that plings over the same spot fall under one
        // key.
        static Dictionary<(float, float), int> ShownPerSpot() => Scenes.FindAll<Pling>()
            .Where(pling => pling.Owner.ActiveInHierarchy && !pling.IsDestroyed && pling is not CurrencyPling and not PaintPling)
            .GroupBy(pling => (MathF.Round(pling.Transform.Position.X), MathF.Round(pling.Transform.Position.Y)))
            .ToDictionary(plings => plings.Key, plings => plings.Count());
    }

    [Fact]
    public void A_burst_of_plings_leaves_only_a_pool_of_them_behind()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var manager = Scenes.Find<SpriteRendererPlingManager>()!;
        var parent = new SceneObject("PlingParent", manager.Transform).Transform;
        var text = Localization.Literal("+1");
        // No frame runs between the calls, so no pling finishes early enough to be reused, and
        // five more come back than the pool keeps.
        for (var i = 0; i < PlingPool.MostIdle + 5; i++)
        {
            manager.ShowPling(PlingType.Worker, parent, text, TextStyleType.GreenGoodStSh);
        }

        game.Settle(2);

        Assert.Equal(PlingPool.MostIdle, parent.Owner.Get<PlingPool>()!.IdleCount);
        // The child count shows that the surplus five are gone from the parent, not merely missing
        // from the pool.
        Assert.Equal(PlingPool.MostIdle, parent.ChildCount);
        Assert.DoesNotContain(parent.Owner.GetAllInChildren<Pling>(), pling => pling.Owner.ActiveSelf);
    }
}
