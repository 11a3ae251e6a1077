/*
 * Checks the rules of walker balloons on the model alone: when one may rise, what it pays and when
 * it goes. A test opens an island with Start, finds a balance record with Record and has the
 * island's factory make the balloon with Create. It then plays the part of the spawner and the
 * views itself by calling OnAttached, Shown and Collect. xUnit makes a new instance of the class
 * for each test, so no two tests share a game.
 */
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class WalkerBalloonModelTests : IDisposable
{
    /// <summary>
    /// The cash cooldown is ten minutes because the cooldown test plays ten. The community
    /// cooldowns are zero so that the city's numbers alone decide in the hint test.
    /// </summary>
    private readonly GameHarness _game = new()
    {
        // Nothing rises by itself, so that every balloon here is one the test made.
        Balance = """
            walkerBalloons.maxBalloons = 0
            presentsEvent.balloons.enabled = false
            cashBalloon.cooldownAfterClickMinutes = 10
            communityBalloon.cooldownAfterClickMinutes = 0
            communityBalloon.cooldownAfterShowMinutes = 0
            """,
    };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cooldowns_count_minutes_played_and_a_shown_balloon_is_up_in_its_group_until_it_goes()
    {
        var island = Start();
        var cash = Record(WalkerBalloonType.Cash);
        // A cash balloon nobody has tapped yet still waits out its click cooldown at the start of
        // a game.
        Assert.False(Create(island, cash).IsAvailable);
        PlayMinutes(10);
        var balloon = Create(island, cash);
        Assert.True(balloon.IsAvailable);

        // The group allows one at a time, and only a shown balloon takes that place; its time starts then.
        Assert.Equal(0, balloon.Data.GroupData.CurrentVisible);
        _game.Skip(TimeSpan.FromSeconds(cash.ShowDurationSeconds + 1));
        Assert.False(balloon.Expired);
        balloon.Shown();
        // The second call must change nothing: the group still counts one balloon, not two.
        balloon.Shown();
        Assert.Equal(1, balloon.Data.GroupData.CurrentVisible);
        Assert.False(Create(island, cash).IsAvailable);
        _game.Skip(TimeSpan.FromSeconds(cash.ShowDurationSeconds + 1));
        _game.Step();
        Assert.True(balloon.Expired);
        Assert.Equal(0, balloon.Data.GroupData.CurrentVisible);

        // A collect starts the click cooldown from now, and the cooldowns survive a restart.
        var collected = Create(island, cash);
        collected.Shown();
        collected.Collect();
        Assert.Equal(_game.State.TotalMinutesPlayed.Value, collected.Data.MinutesPlayedAtLastClick);
        Assert.False(Create(island, cash).IsAvailable);
        _game.Restart();
        _game.EnterCity();
        // The island is looked up again, since the one held above belongs to the game before the
        // restart.
        var restored = Island().WalkerBalloonSpawner.WalkerBalloonFactory.WalkerBalloonData[WalkerBalloonType.Cash];
        Assert.Equal(collected.Data.MinutesPlayedAtLastClick, restored.MinutesPlayedAtLastClick);
        Assert.Equal(0, restored.GroupData.CurrentVisible);
    }

    /// <summary>
    /// The scale is the level divided by ten, rounded down but at least 1: levels 9 and 19 both
    /// give 1, level 20 gives 2. Cash runs from 20 up to but not including 50 times the scale, so
    /// 40 to 99 at level 20, and experience from 2 up to but not including 5 times it, so 4 to 9.
    /// </summary>
    [Theory]
    [InlineData(9, 20, 49, 2, 4)]
    [InlineData(19, 20, 49, 2, 4)]
    [InlineData(20, 40, 99, 4, 9)]
    public void Cash_and_experience_grow_with_every_tenth_level(int level, long cashMin, long cashMax, long xpMin, long xpMax)
    {
        var island = Start();
        _game.ReachLevel(level);
        _game.PlayOutLevelUps();
        Assert.Equal(level, _game.State.Level);
        // Enough draws to meet both ends of the range. If the 60 cash amounts of level 20 are
        // equally likely, 600 draws miss a given end about once in 24,000 runs.
        var cash = Collect(island, Record(WalkerBalloonType.Cash), 600);
        var xp = Collect(island, Record(WalkerBalloonType.XP), 200);
        Assert.Equal((cashMin, cashMax), (cash.Min(), cash.Max()));
        Assert.Equal((xpMin, xpMax), (xp.Min(), xp.Max()));
    }

    [Fact]
    public void Doubled_experience_doubles_the_balloons_experience_and_its_icons_round_half_to_even()
    {
        var island = Start();
        _game.Game.EventDirector.StartEvent(EventType.MultipliedXP, 3600, new MultiplierEventSpecs("xp_test", null, 2.5m));
        var balloon = Create(island, Record(WalkerBalloonType.XP));
        (Currency Currency, decimal Multiplier)? paid = null;
        balloon.CurrenciesCollectedEvent += (currency, multiplier, _) => paid = (currency, multiplier);
        FlyingCurrenciesData? flight = null;
        _game.State.BalanceChangedEvent += (_, _, data) => flight = data;
        balloon.Shown();
        balloon.Collect();
        Assert.Equal(2.5m, paid!.Value.Multiplier);
        // The plain payment at this level is 2 to 4, and 2.5 times that is 5 to 10.
        Assert.InRange(paid.Value.Currency.Value, 5, 10);
        // The number of icons is the multiplier rounded half to even, so 2.5 gives 2 icons and not
        // 3, while the multiplier itself is passed on unrounded.
        Assert.Equal((2, 2.5f), (flight!.Value.AmountOfFlyingCurrencies, flight.Value.Multiplier));
        Assert.Same(balloon, flight.Value.EarnSource);
    }

    [Fact]
    public void A_candidate_that_is_passed_over_follows_nothing_while_one_attached_goes_with_its_home_or_its_event()
    {
        var island = Start(withTown: true);
        var candidate = Assert.IsType<UpgradeWalkerBalloon>(Create(island, Record(WalkerBalloonType.Upgrade)));
        var attached = (UpgradeWalkerBalloon)Create(island, Record(WalkerBalloonType.Upgrade));
        // Both balloons must point at the same home, or demolishing it would prove nothing about
        // the one left unattached.
        Assert.Same(candidate.Building, attached.Building);
        attached.OnAttached();
        candidate.Building!.StartDemolishing();
        Assert.True(attached.Expired);
        Assert.False(candidate.Expired);

        var presents = (PresentsEvent)_game.Game.EventDirector.StartEvent(EventType.Presents, 3600, new PresentsEventSpecs("presents_test", null))!;
        var present = Record(WalkerBalloonType.EventCurrency);
        var eventCandidate = Create(island, present);
        var eventBalloon = Create(island, present);
        Assert.True(eventBalloon.IsAvailable);
        eventBalloon.OnAttached();
        presents.Cancel();
        Assert.True(eventBalloon.Expired);
        Assert.False(eventCandidate.Expired);
        // The candidate does not expire with the event, but it can no longer be chosen.
        Assert.False(eventCandidate.IsAvailable);
    }

    [Fact]
    public void A_home_that_began_its_upgrade_meanwhile_is_not_offered_one_from_its_balloon()
    {
        var island = Start(withTown: true);
        var balloon = (UpgradeWalkerBalloon)Create(island, Record(WalkerBalloonType.Upgrade));
        var home = balloon.Building!;
        balloon.OnAttached();
        balloon.Shown();
        balloon.Collect();
        _game.Settle();

        // The upgrade starts while the balloon's popup is still open, so OK is pressed on an offer
        // that has gone stale. It must lead to the speedup instead of the building popup.
        _game.SetBalance(home.UpgradeCost);
        home.StartUpgrade(instant: false, home.UpgradeCost);
        Assert.Equal(UpgradeState.Upgrading, home.UpgradeState);
        _game.Click("OK");
        _game.Settle();
        Assert.False(_game.Game.PopupManager.IsPopupRequested<BuildingPopupRequest>());
        Assert.True(_game.Game.PopupManager.IsPopupRequested<SpeedupPopupRequest>());
    }

    [Fact]
    public void Hints_need_a_gap_of_five_between_the_islands_numbers()
    {
        var island = Start();
        var state = island.IslandState;
        var community = Record(WalkerBalloonType.Community);
        // Sets happiness to exactly 4 below housing whatever it was: with 100 homes and 90
        // happiness it adds 6 and makes 96. Taking 1 more away opens the gap of 5.
        state.AddHappiness(state.Housing - state.Happiness - 4);
        Assert.False(Create(island, community).IsAvailable);
        state.AddHappiness(-1);
        Assert.True(Create(island, community).IsAvailable);
    }

    private Island Start(bool withTown = false)
    {
        _game.EnterCity();
        var island = withTown ? _game.BuildYoungCity(0) : _game.OpenIsland(0);
        _game.PlayOutLevelUps();
        _game.DismissPopups();
        return island;
    }

    private Island Island() => _game.Game.IslandsManager.CurrentIslandGroup.Islands[0]!;

    private WalkerBalloonProperties Record(WalkerBalloonType type) =>
        _game.Game.Properties.AllWalkerBalloonProperties.First(record => record.BalloonType == type)!;

    /// <summary>
    /// Makes a balloon without asking IsAvailable, so one can be had during a cooldown or while its
    /// group is full. Tests of availability ask the balloon themselves.
    /// </summary>
    private static WalkerBalloon Create(Island island, WalkerBalloonProperties record) =>
        island.WalkerBalloonSpawner.WalkerBalloonFactory.CreateBalloon(record, WalkerType.Pedestrian)!;

    /// <summary>
    /// Shows and collects one balloon after another and notes each amount from its event. Cooldowns
    /// do not get in the way because availability is never asked.
    /// </summary>
    private List<long> Collect(Island island, WalkerBalloonProperties record, int times)
    {
        List<long> amounts = [];
        for (var i = 0; i < times; i++)
        {
            var balloon = Create(island, record);
            balloon.CurrenciesCollectedEvent += (currency, _, _) => amounts.Add(currency.Value);
            balloon.Shown();
            balloon.Collect();
        }

        return amounts;
    }

    /// <summary>
    /// Each skip is a second longer than a minute, so ten of them cover 610 seconds and surely pass
    /// the tenth minute.
    /// </summary>
    private void PlayMinutes(int minutes)
    {
        for (var i = 0; i < minutes; i++)
        {
            _game.Skip(TimeSpan.FromSeconds(61));
        }

        _game.Step();
    }
}
