/*
 * Plays balloons from end to end in a young city: the island's spawner raises them over walkers,
 * their views are tapped, and payment, advice, quests and events follow. StartCity takes a balance
 * text that limits which kinds rise, so a test knows what it will meet. Tests then run the game
 * until a balloon is up. Those that tap one first set the scale of game time to 0, so that the
 * walker beneath stands still, then bring its cell into view and click the view's button. The last
 * tests watch the times of the spawner's tries.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Views.Pages;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.CityLife.Advisor;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.World.Balloons;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class WalkerBalloonTests : IDisposable
{
    /// <summary>
    /// Allows only the three kinds that pay straight into a balance, so the tap test can expect
    /// exactly one of each.
    /// </summary>
    private static readonly string PayingBalloons = BalloonActions.OnlyBalloons(WalkerBalloonType.Cash, WalkerBalloonType.XP, WalkerBalloonType.Dye);

    /// <summary>
    /// In seconds, the unit in which events are given their length.
    /// </summary>
    private const double Hour = 3600;

    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cash_experience_and_paint_balloons_float_over_walkers_and_pay_once_when_tapped()
    {
        var island = StartCity(PayingBalloons);
        var spawner = island.WalkerBalloonSpawner;
        _game.RunUntil(() => spawner.ActiveBalloons.Count == 3, 30);
        var views = _game.BalloonViews(island);
        Assert.Equal(
            [WalkerBalloonType.Cash, WalkerBalloonType.XP, WalkerBalloonType.Dye],
            views.Select(view => view.WalkerBalloon!.WalkerBalloonType).Order());

        // Each group holds one at a time, so the sky stays full until one is collected.
        Assert.All(spawner.ActiveBalloons, balloon => Assert.Equal(1, balloon.Data.GroupData.CurrentVisible));
        _game.Settle(3);
        Assert.Equal(3, spawner.ActiveBalloons.Count);

        // The walkers stop, so that a finger can follow them.
        _game.Game.TimeKeeper.SetTimeScale(TimeGroup.GameTime, 0);
        // Whole division, with 1 as the floor: level 7 gives 0 and is raised to 1, level 25 gives
        // 2.
        var scale = Math.Max(1, _game.State.Level / 10);
        foreach (var view in views)
        {
            var balloon = view.WalkerBalloon!;
            // The currency a balloon pays in and the least and most it may pay, both included. At
            // scale 2 experience pays 4 to 9 and cash 40 to 99, while paint pays 1 or 2 of its own
            // dye at any level. The last arm can stand for cash only because no fourth kind rises
            // in this test.
            var (currency, range) = balloon switch
            {
                DyeWalkerBalloon dye => (dye.DyeProperties.BaseKey, (1L, 2L)),
                { WalkerBalloonType: WalkerBalloonType.XP } => (Currency.XPCurrency(0).Name, (2L * scale, (5L * scale) - 1)),
                _ => (Currency.CashCurrency(0).Name, (20L * scale, (50L * scale) - 1)),
            };
            // Paint has a view class of its own, with a bucket tinted in the dye's colour. The
            // others show an icon.
            if (view is PaintBucketWalkerBalloonView bucket)
            {
                Assert.Equal(((DyeWalkerBalloon)balloon).DyeColor, bucket.PaintBucketView.Owner.GetInChildren<Engine.UI.Image>()!.Color);
            }
            else
            {
                Assert.NotNull(((WalkerBalloonView)view).IconImage.Sprite);
            }

            var before = _game.State.GetBalance(currency);
            // Taps are counted for each kind of walker apart, so the count is read for the one
            // this balloon rides on.
            var tapped = _game.Game.GameStats.GetWalkerBalloonTapCountProperty(balloon.WalkerType).Value;
            _game.LookAt(island.CellOf(view.WalkerBalloon!));
            _game.Click(view.Button);
            var earned = _game.State.GetBalance(currency) - before;
            Assert.InRange(earned, range.Item1, range.Item2);
            Assert.True(balloon.Expired);
            Assert.Equal(tapped + 1, _game.Game.GameStats.GetWalkerBalloonTapCountProperty(balloon.WalkerType).Value);

            // A second tap finds the balloon gone and pays nothing.
            view.OnIconClicked();
            Assert.Equal(before + earned, _game.State.GetBalance(currency));
            Assert.Equal(0, balloon.Data.GroupData.CurrentVisible);
        }

        // A view outlives its balloon for a moment, which is why the second tap above could still
        // reach it. After this second it must be gone.
        _game.Settle(1);
        Assert.Empty(spawner.ActiveBalloons);
        Assert.All(views, view => Assert.True(view.Owner.IsDestroyed));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_presents_event_that_takes_over_from_another_keeps_one_presents_spawner_so_each_present_counts_once()
    {
        // With maxBalloons at 0 no ordinary balloon rises, yet presents still do, so the first
        // active balloon must be a present. The delays are cut short so that the test need not
        // wait for a wave.
        var island = StartCity("""
            walkerBalloons.maxBalloons = 0
            presentsEvent.balloons.firstWaveDelaySeconds = 0
            presentsEvent.balloons.spawnDelaySeconds = 1~1
            """);
        StartPresents("presents_long", 2 * Hour);

        // A game that loads with the event running offers its balloons at once.
        _game.Restart();
        _game.EnterCity();
        // The restart built a new game, so the island from before it must not be used any longer.
        island = _game.FirstIsland();
        var spawner = island.WalkerBalloonSpawner;
        var waves = (EventWalkerBalloonWaveController<PresentsEvent>)_game.Game.IslandsManager.WalkerBalloonWaveControllers.Single();
        var first = _game.Game.EventDirector.GetActiveEvent<PresentsEvent>()!;
        Assert.IsType<PresentsEventWalkerBalloonSpawner>(spawner.BalloonSpawners[0]);

        // One that ends sooner becomes the active one; the spawner of the first stays the only one.
        var second = StartPresents("presents_short", Hour);
        Assert.Same(second, waves.ActiveEventQuery.ActiveEvent);
        Assert.Single(spawner.BalloonSpawners.OfType<PresentsEventWalkerBalloonSpawner>());

        _game.RunUntil(() => spawner.ActiveBalloons.Count > 0, 30);
        var present = Assert.IsType<EventWalkerBalloon<PresentsEvent>>(spawner.ActiveBalloons[0]);
        Currency? paid = null;
        // Keeps what the present paid. Without the event it would stay null and the next assert
        // would throw.
        present.CurrenciesCollectedEvent += (currency, _, _) => paid = currency;
        present.Collect();
        Assert.InRange(paid!.Value.Value, 1, 2);
        // Were the present counted by a spawner for each event, a payment of 2 would show up as 4
        // here.
        Assert.Equal(paid.Value.Value, waves.CollectedCount);

        // Only when no presents event runs any more does the spawner go, and the presents still in the air with it.
        _game.RunUntil(() => spawner.ActiveBalloons.Count > 0, 30);
        var inTheAir = spawner.ActiveBalloons[0];
        // The event that ends sooner is cancelled first, while the longer one still runs. This
        // shows that the spawner hangs on any presents event running, not on the one that was
        // active.
        second.Cancel();
        Assert.Single(spawner.BalloonSpawners.OfType<PresentsEventWalkerBalloonSpawner>());
        Assert.False(inTheAir.Expired);
        first.Cancel();
        Assert.DoesNotContain(spawner.BalloonSpawners, balloonSpawner => balloonSpawner is PresentsEventWalkerBalloonSpawner);
        Assert.True(inTheAir.Expired);
        Assert.Empty(spawner.ActiveBalloons);
    }

    [Fact]
    public void The_advisor_speaks_of_the_city_numbers_and_its_balloon_shows_that_advice()
    {
        var island = StartCity(BalloonActions.OnlyBalloons(WalkerBalloonType.Advisor));
        // An island that is still locked has no advice to give.
        Assert.Null(_game.Game.IslandsManager.CurrentIslandGroup.Islands.First(other => !other.Unlocked)!.CityAdvisor.GenerateAdvice());

        (int Housing, int Happiness, int Jobs, string Kind, string Body)[] cases =
        [
            (100, 95, 100, "Card Pack Advice", "There are more homes than happiness in town. A new Community building would cheer everyone up!"),
            (100, 96, 100, "Generic advice", "Homes, jobs and happiness are in perfect balance. Well done, Mayor!"),
            (100, 120, 80, "Card Pack Advice", "20 citizens have nowhere to work. A new Commercial building would give them jobs!"),
            (100, 120, 99, "Card Pack Advice", "1 citizen has nowhere to work. A new Commercial building would give them a job!"),
            (100, 120, 130, "Card Pack Advice", "30 jobs are waiting for workers. A new Residential building would bring people to town!"),
            (100, 120, 100, "Card Pack Advice", "Everyone is so happy that more people want to move in. A new Residential building would make room for them!"),
        ];
        // The cases sit on the edges of the rules. Homes 100 and happiness 95 leave a gap of 5,
        // which calls for a Community building, while 96 leaves 4 and counts as balance. With
        // happiness at 120 the jobs come first: 80 leave 20 citizens without work and 130 leave 30
        // jobs open. Only when homes and jobs are even does the surplus of happiness get its word.
        // The case with 99 jobs checks the wording for a single citizen.
        foreach (var (housing, happiness, jobs, kind, body) in cases)
        {
            _game.SetCityNumbers(housing, happiness, jobs);
            var advice = island.CityAdvisor.GenerateAdvice()!;
            Assert.Equal((kind, body), (advice.ToString(), advice.PopupRequest.Body!.Translate()));
        }

        // A business waiting in the warehouse is suggested by name, but never one whose own island is still locked.
        var catalogue = _game.Game.Properties.BuildingPropertiesList.AllBuildingProperties;
        var lockedOrigin = _game.Game.IslandsManager.CurrentIslandGroup.Islands.First(other => !other.Unlocked)!.IslandSetup.GameOrigin;
        var warehouse = _game.Game.BuildingWarehouseManager;
        warehouse.AddBuilding(catalogue.First(record => record.BuildingType == BuildingType.Commercial && record.GameOrigin == lockedOrigin)!, BuildingObtainSource.Reward);
        // The numbers are set again because the last case left homes and jobs even, which would
        // not bring up Commercial advice at all.
        _game.SetCityNumbers(100, 120, 80);
        Assert.Equal("Card Pack Advice", island.CityAdvisor.GenerateAdvice()!.ToString());
        var business = catalogue.First(record => record.BuildingType == BuildingType.Commercial && record.GameOrigin == island.IslandSetup.GameOrigin)!;
        warehouse.AddBuilding(business, BuildingObtainSource.Reward);
        var suggestion = island.CityAdvisor.GenerateAdvice()!;
        Assert.Equal($"Building advice: {business.BaseKey} (Commercial)", suggestion.ToString());
        Assert.Contains(business.LocalizedName.Translate(), suggestion.PopupRequest.Body!.Translate());

        // The balloon's advice is worded when it rises; tapping it shows that advice, whose button leads to the business.
        var spawner = island.WalkerBalloonSpawner;
        // Balloons already up carry advice worded before the business was in the warehouse, so
        // they are cleared away first. The copy is needed because an expiring balloon leaves the
        // list being walked.
        spawner.ActiveBalloons.ToList().ForEach(earlier => earlier.Expire());
        _game.RunUntil(() => spawner.ActiveBalloons.Count > 0, 30);
        var balloon = Assert.IsType<AdvisorWalkerBalloon>(spawner.ActiveBalloons[0]);
        var text = balloon.Advice!.PopupRequest.Body!.Translate();
        Assert.Equal($"20 citizens have nowhere to work. A new {business.LocalizedName.Translate()} would give them jobs!", text);
        // The city is brought into balance after the balloon rose. Advice made now would be the
        // generic one, so finding the old text in the popup proves that the balloon kept its own.
        _game.SetCityNumbers(100, 96, 100);
        _game.Game.TimeKeeper.SetTimeScale(TimeGroup.GameTime, 0);
        var view = _game.BalloonViews(island).Single();
        _game.LookAt(island.CellOf(view.WalkerBalloon!));
        _game.Click(view.Button);
        _game.WaitFor<GenericPopup>();
        Assert.Contains(text, _game.ShownTexts());
        Assert.Contains("City Advisor", _game.ShownTexts());
        _game.Click("Show me");
        _game.WaitFor<BuildingCollectionPopup>();
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_citizens_balloon_quest_moves_with_the_cars_balloon_that_its_hint_leads_to()
    {
        var island = StartCity(BalloonActions.OnlyBalloons(WalkerBalloonType.Cash));
        var game = _game.Game;
        // Takes the first quest of this type from the story itself, so the test runs on a record
        // the game really uses.
        var record = game.Properties.StoryChaptersProperties.StoryChapters.SelectMany(chapter => chapter.StoryChapterTasks)
            .SelectMany(task => task.StoryChapterTaskQuests).First(quest => quest!.QuestType == QuestType.TapCitizenBalloons)!;
        var quests = new QuestFactory(
            game.GameState, game.GameStats, game.VideoAds3Manager, game.EventQuerier, _game.Model.Dozurod.FacebookForeverManager.EventsImplementation,
            game.IslandsManager, game.GameRoutineRunner, game.PopupManager, game.BuildingWarehouseManager);
        // The empty storage lets the quest start without saved progress, so a single tap must
        // bring it to exactly 1.
        var quest = quests.CreateStoryChapterTaskQuest(new StorageDictionary(), record)!;

        // A young town has roads but no footpaths, so the balloons ride on cars, and the hint takes the camera to one.
        var spawner = island.WalkerBalloonSpawner;
        _game.RunUntil(() => spawner.ActiveBalloons.Count > 0, 30);
        Assert.All(island.RoadAgentManager.AllActiveRoadAgents, agent => Assert.Equal(WalkerType.Car, agent.WalkerType));
        quest.QuestActions!.Perform();
        _game.Settle(1);
        _game.Game.TimeKeeper.SetTimeScale(TimeGroup.GameTime, 0);
        var view = _game.BalloonViews(island).First()!;
        _game.LookAt(island.CellOf(view.WalkerBalloon!));
        _game.Click(view.Button);

        // The tap was on a car's balloon, and it must count although the quest speaks of citizens.
        Assert.Equal(1, quest.Progress);
        // The test made this quest itself, outside the game's own story, so it also has to let it
        // go.
        quest.Release();
    }

    [Fact]
    public void After_a_balloon_rises_the_next_try_waits_its_delay_and_after_a_try_that_finds_the_sky_full_ten_seconds()
    {
        // The same lower and upper bound makes the delay a fixed 3 seconds.
        var island = StartCity(BalloonActions.OnlyBalloons(WalkerBalloonType.Cash) + "\nwalkerBalloons.spawnDelaySeconds = 3~3");
        var spawner = island.WalkerBalloonSpawner;
        _game.RunUntil(() => spawner.ActiveBalloons.Count == 1, 30);
        // Part of the delay may have run by the time the balloon is seen, so any wait from 0 to 3
        // seconds is right. The extra hundredth allows for rounding.
        var wait = (spawner.NextSpawnTime - AntiCheatDateTime.UtcNow).TotalSeconds;
        Assert.InRange(wait, 0, 3.01);

        // Runs just past the next try. It finds the one cash balloon still up, adds none and puts
        // the following try ten seconds off, of which a little has already gone when it is read.
        _game.Settle(wait + 0.2);
        Assert.Single(spawner.ActiveBalloons);
        Assert.InRange((spawner.NextSpawnTime - AntiCheatDateTime.UtcNow).TotalSeconds, 8, 10.01);

        // A collected balloon leaves its walker and the sky at once, and the next one rises at the next try.
        spawner.ActiveBalloons[0].Collect();
        Assert.Empty(spawner.ActiveBalloons);
        Assert.Null(island.RoadAgentManager.FindRoadAgent(agent => agent.WalkerBalloon is not null));
        // The try after a full sky may be ten seconds away, so the limit of 12 leaves room for it.
        _game.RunUntil(() => spawner.ActiveBalloons.Count == 1, 12);
    }

    /// <summary>
    /// Started with the device's date set a month ahead, the game trusts that date until it learns better; once the clock is set
    /// right, the next try and a shown balloon's time last their own seconds from then, not a month more.
    /// </summary>
    [Fact]
    public void Balloons_keep_rising_and_going_after_a_trusted_clock_that_ran_ahead_is_set_right()
    {
        var ahead = TimeSpan.FromDays(30);
        // Set before the city is entered, so that the game starts up with the wrong date.
        _game.Clock.UtcNow += ahead;
        var island = StartCity(BalloonActions.OnlyBalloons(WalkerBalloonType.Cash) + "\nwalkerBalloons.spawnDelaySeconds = 3~3");
        var spawner = island.WalkerBalloonSpawner;
        _game.RunUntil(() => spawner.ActiveBalloons.Count == 1, 30);
        var balloon = spawner.ActiveBalloons[0];
        // Starts the balloon's time while the clock is still ahead, so its end is first reckoned
        // from a date a month too late.
        balloon.Shown();
        var aheadNow = AntiCheatDateTime.UtcNow;

        _game.Clock.Reboot();
        _game.Clock.UtcNow -= ahead;
        // Going to the background and back gives the game its occasion to notice the changed
        // clock. The assert after the step makes sure that it did, or the rest would prove
        // nothing.
        _game.Minimise(TimeSpan.FromSeconds(1));
        _game.Step();
        // A few seconds pass between the two readings, so the drop is slightly less than the full
        // 30 days.
        Assert.InRange(aheadNow - AntiCheatDateTime.UtcNow, ahead - TimeSpan.FromMinutes(1), ahead);
        // Ten seconds is the longest wait between tries, after a full sky. A try still tied to the
        // old date would be about a month away.
        Assert.InRange(spawner.NextSpawnTime - AntiCheatDateTime.UtcNow, TimeSpan.Zero, TimeSpan.FromSeconds(10.01));
        _game.Skip(TimeSpan.FromSeconds(balloon.Properties.ShowDurationSeconds + 1));
        _game.Step();

        Assert.True(balloon.Expired);
    }

    /// <summary>
    /// Starts a presents event that ends the given number of seconds from now. The identifier tells
    /// two events apart when they run side by side.
    /// </summary>
    private PresentsEvent StartPresents(string identifier, double seconds) =>
        (PresentsEvent)_game.Game.EventDirector.StartEvent(EventType.Presents, seconds, new PresentsEventSpecs(identifier, null))!;

    /// <summary>
    /// The balance is put in place before the city is entered, so that the game starts with it.
    /// Level-ups are played out and popups dismissed before the island is handed over, so nothing
    /// covers the balloons a test wants to tap. After a restart the island returned here is out of
    /// date and has to be fetched again.
    /// </summary>
    private Island StartCity(string balance)
    {
        _game.Balance = balance;
        _game.EnterCity();
        var island = _game.BuildYoungCity(0);
        _game.PlayOutLevelUps();
        _game.Focus(island);
        _game.DismissPopups();
        return island;
    }
}
