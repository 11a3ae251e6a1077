/*
 * Plays a presents event from the first balloon to the first milestone, with each stage feeding
 * the next. Tapped balloons fill the present balance, a commercial building converts presents into
 * tickets, and the collected tickets turn the milestone Pending. Offer looks the recipe up afresh
 * at each call, which lets the test watch it become available when the event starts.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Events;

public sealed class PresentsPlayTests : IDisposable
{
    /// <summary>
    /// Turns ordinary walker balloons off and lets the event's own come without a first delay and a
    /// second apart, so that the test need not wait long for them.
    /// </summary>
    private readonly GameHarness _game = new()
    {
        Balance = """
            walkerBalloons.maxBalloons = 0
            presentsEvent.balloons.firstWaveDelaySeconds = 0
            presentsEvent.balloons.spawnDelaySeconds = 1~1
            """,
    };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Presents_tapped_from_balloons_convert_to_tickets_in_a_shop_and_the_tickets_reach_a_milestone()
    {
        _game.EnterCity();
        var island = _game.BuildYoungCity(0);
        _game.PlayOutLevelUps();
        _game.Focus(island);
        _game.DismissPopups();
        var shop = island.FindBuildings<CommercialBuilding>()[0];
        var recipe = Offer().Properties;

        // Before the event, the shop lists the recipe but cannot start it.
        Assert.False(Offer().Available);
        var presents = (PresentsEvent)_game.Game.EventDirector.StartEvent(EventType.Presents, 24 * 3600, new PresentsEventSpecs("presents_play", null))!;
        Assert.True(Offer().Available);

        // Presents float over the walkers; each tap pays them into the event's wallet.
        var spawner = island.WalkerBalloonSpawner;
        // A tap pays 1 to 10 presents, so the number of rounds varies and the total may overshoot
        // the price. That is why the amount owned is read again after the loop.
        while (_game.State.GetBalance(CurrencyType.Present) < recipe.FromCurrency.Value)
        {
            _game.RunUntil(() => spawner.ActiveBalloons.Count > 0, 60);
            // Game time stands still while the balloon is found, brought into view and clicked, so
            // it cannot drift away in between. It must run again at the end of the round, or no
            // further balloon would appear.
            _game.Game.TimeKeeper.SetTimeScale(TimeGroup.GameTime, 0);
            var view = _game.BalloonViews(island).First(candidate => candidate.WalkerBalloon is EventWalkerBalloon<PresentsEvent>)!;
            var before = _game.State.GetBalance(CurrencyType.Present);
            _game.LookAt(island.CellOf(view.WalkerBalloon!));
            _game.Click(view.Button);
            Assert.InRange(_game.State.GetBalance(CurrencyType.Present) - before, 1, 10);
            _game.Game.TimeKeeper.SetTimeScale(TimeGroup.GameTime, 1);
        }

        // The shop's popup starts the recipe, which takes the presents; collecting it pays tickets.
        var owned = _game.State.GetBalance(CurrencyType.Present);
        _game.Show(new BuildingPopupRequest(shop));
        _game.Settle();
        var button = Scenes.FindAll<CurrencyConversionButton>().Single(candidate => candidate.CurrencyConversionMetadata.Properties == recipe);
        _game.Click(button);
        _game.Settle();
        Assert.Equal(CurrencyConversionState.Converting, shop.CurrencyConversion.State);
        Assert.Equal(owned - recipe.FromCurrency.Value, _game.State.GetBalance(CurrencyType.Present));
        _game.Game.PopupManager.CloseAllPopups(instant: true);
        _game.Settle();

        // One second beyond the recipe's duration, so the conversion is surely over.
        _game.Skip(TimeSpan.FromSeconds(recipe.Duration + 1));
        _game.Settle();
        // Holding the finger on the shop collects the tickets chunk by chunk.
        _game.LookAt(shop.Area.Index);
        shop.OnPressDown(System.Numerics.Vector2.Zero);
        _game.RunUntil(() => !shop.IsCollecting, 30);
        // The balance is waited for separately, as it may still be catching up when collecting
        // stops. It must match the recipe's yield exactly.
        _game.RunUntil(() => _game.State.GetBalance(CurrencyType.Ticket) == recipe.ToCurrency.Value, 10);

        var first = presents.Milestones[0];
        // The shipped track's first step lies within one shop's worth of tickets.
        Assert.InRange(first.Properties.Milestone, 1, recipe.ToCurrency.Value);
        Assert.Equal(EventMilestoneState.Pending, first.State);
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Single throws unless exactly one presents recipe pays tickets; the zero amount serves only
    /// to get the currency's name.
    /// </summary>
    private CurrencyConversionMetadata Offer() =>
        _game.Game.CurrencyConversionManager.GetCurrencyConversions(CurrencyConversionType.Commercial)[CurrencyConversionGroup.PresentsEvent]
            .Single(offer => offer.Properties.ToCurrency.Name == Currency.TicketCurrency(0).Name);
}
