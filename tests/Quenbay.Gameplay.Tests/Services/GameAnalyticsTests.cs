/*
 * Plays a real game in a fixture with a recording mobile service in place, and compares the events
 * that arrive with the game's own counters and records. The service is installed before the game
 * starts, so the events of the start-up are there when a test begins. Most checks clear the
 * recorded events, act, and then read what was added, so the order of those steps matters. The
 * story test builds its own chapter from the game's parts and carries it through saving, loading
 * and completion.
 */
using System.Globalization;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Quests;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>What the player does in a running game is counted and reaches analytics under its own name, at the moment it happens.</summary>
public sealed class GameAnalyticsTests : IDisposable
{
    private readonly GameFixture _game;
    private FakeMobileService _service = null!;

    /// <summary>
    /// The callback sets _service while the fixture is starting the game, which is why the field is
    /// filled before any test body runs and why the events of the start-up are recorded.
    /// </summary>
    public GameAnalyticsTests() => _game = new GameFixture(beforeStart: host => _service = FakeMobileService.Start(host, PlatformServices.Current));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_players_actions_are_counted_and_each_log_their_event()
    {
        var island = _game.FirstIsland();
        var stats = _game.Game.GameStats;
        // The start of the game may already have counted something, so later checks compare with
        // these values plus one rather than with fixed totals.
        var (built, upgrades, expansions) = (stats.TotalNumberOfBuildingsBuilt.Value, stats.NumberOfUpgrades.Value, stats.NumberOfExpansionsPurchased.Value);
        Assert.Equal("1", _service.UserProperties["level"]);
        Assert.Equal(_game.Model.Device.User.InstallId, _service.UserProperties["install_id"]);
        // Read before the first call of Logs, which clears the events of the start-up.
        var opened = _service.Events.Single(logged => logged.Name == "island_unlocked").Parameters;
        // The parameters are boxed objects, and a boxed long equals only another long, so the
        // expected numbers are written as 1L and cast.
        Assert.Equal(($"{island.IslandId}", 1L, (long)island.IslandGroup.Islands.Count), (opened["island"], opened["total_unlocked"], opened["total_islands"]));

        Building building = null!;
        Logs(() => building = _game.Build("cottage"), "building_placed");
        Logs(() => _game.Upgrade(building, 2), "building_upgrade_started");
        Assert.Equal(
            (built + 1, 1, upgrades + 1),
            (stats.TotalNumberOfBuildingsBuilt.Value, stats.GetBuildingCountProperty("cottage").Value, stats.NumberOfUpgrades.Value));

        // Earning exactly what level 2 needs gives one level-up, so level_up is expected once.
        var xp = _game.State.GetLevelProperties(2).XpNeeded;
        var levelUp = Logs(() => _game.State.EarnCurrencies(Currency.XPCurrency(xp), CurrenciesEarnedReason.Quest), "level_up", "level_stats");
        Assert.Equal(2L, levelUp["level"]);
        Assert.Equal("2", _service.UserProperties["level"]);

        // The list can hold nulls, hence the null check before the state is read.
        var block = island.ExpansionManager.AllExpansionBlocks.First(candidate => candidate?.State == ExpansionBlockUnlockState.CanUnlock)!;
        var expansion = Logs(() => block.StartUnlocking(Currency.CashCurrency(1), 0), "expansion_unlocked");
        Assert.Equal($"{island.IslandId}", expansion["island"]);
        Assert.Equal((long)island.ExpansionManager.NumberOfBoughtExpansions, expansion["total_unlocked"]);
        Assert.Equal((expansions + 1, 1), (stats.NumberOfExpansionsPurchased.Value, stats.NumberOfExpansionsPurchasedWithCash));

        var packs = _game.Game.BuildingCardPackManager;
        var pack = Logs(() => packs.PurchaseShopBuildingCardPack(packs.ShopBuildingCardPacks[0], openCollectionViewOnCollect: false), "building_card_pack_bought");
        Assert.Equal(packs.ShopBuildingCardPacks[0].BaseKey, pack["base_key"]);

        // With no tutorial running, quitting still reports, with nothing named.
        var quit = Logs(_game.Game.TutorialManager.QuitTutorial, "tutorial_quit");
        Assert.Equal(("None", 0L), (quit["type"], quit["tutorial_number"]));
    }

    [Fact]
    public void Play_time_is_reported_every_minute_and_on_leaving_and_the_time_away_counts_for_nothing()
    {
        // Reads the recorded events afresh on each call, so indexes count from the last Clear. The
        // values are in milliseconds: 25 seconds of play give about 25,000.
        long[] Engagements() => [.. _service.Events.Where(logged => logged.Name == "qv_engagement").Select(logged => Convert.ToInt64(logged.Parameters["value"], CultureInfo.InvariantCulture))];
        // Lets the first minute's report go out and then drops it, so that the 25 seconds below
        // start from a count near zero.
        _game.Advance(TimeSpan.FromSeconds(60));
        _service.Events.Clear();

        _game.Advance(TimeSpan.FromSeconds(25));
        // Twenty-five seconds are too few for the report of a full minute, so the first event must
        // come from leaving.
        _game.Minimise(TimeSpan.FromMinutes(10));
        Assert.InRange(Engagements()[0], 25_000, 26_000);

        _game.Advance(TimeSpan.FromSeconds(61));
        // The return reports the moment since it, and a minute later the minute: nothing of the ten minutes away.
        Assert.InRange(Engagements().Skip(1).Sum(), 59_000, 62_000);
    }

    [Fact]
    public void A_story_chapter_reports_its_quests_its_task_and_itself_once_each_as_they_begin_and_end()
    {
        var game = _game.Game;
        var record = game.Properties.StoryChaptersProperties.StoryChapters[0];
        // Disabled tasks are left out, so tasks[0] and tasks[1] are the two that the chapter goes
        // through first.
        var tasks = record.StoryChapterTasks.Where(task => task.Enabled).ToList();
        var factory = new QuestFactory(
            game.GameState, game.GameStats, game.VideoAds3Manager, game.EventQuerier, _game.Model.Dozurod.FacebookForeverManager.EventsImplementation,
            game.IslandsManager, game.GameRoutineRunner, game.PopupManager, game.BuildingWarehouseManager);
        var dependencies = new StoryDependencies(factory, game.GameState, game.PopupManager, new TutorialIntermediary(new StorageDictionary()));
        // Single also checks that each story event carries exactly one parameter, the identifier.
        List<(string, object)> StoryEvents() =>
        [
            .. _service.Events
                .Where(logged => logged.Name.StartsWith("story_chapter", StringComparison.Ordinal))
                .Select(logged => (logged.Name, logged.Parameters.Values.Single())),
        ];
        // The events expected when a task begins: one for each enabled quest in the record's
        // order, then the task itself. The chapter's own start follows after these.
        List<(string, object)> Begun(StoryChapterTaskProperties task) =>
        [
            .. task.StoryChapterTaskQuests
                .Where(quest => quest.Enabled)
                .Select(quest => ("story_chapter_task_quest_started", (object)quest.Identifier)),
            ("story_chapter_task_started", task.Identifier),
        ];

        _service.Events.Clear();
        var chapter = new StoryChapter(new StorageDictionary(), record, dependencies);
        chapter.Activate();
        Assert.Equal([.. Begun(tasks[0]), ("story_chapter_started", record.Identifier)], StoryEvents());

        // A chapter read back from the save has begun already, and its quests were achieved and reported before: nothing is
        // reported again.
        _service.Events.Clear();
        // Serialized before the release, while the chapter is still live; the saved dictionary is
        // then edited and loaded into a new chapter.
        var saved = chapter.Serialize();
        chapter.Release();
        var quests = saved.GetStorageDict("Tasks").GetStorageDict(tasks[0].Identifier).GetStorageDict("Quests");
        foreach (var quest in tasks[0].StoryChapterTaskQuests.Where(quest => quest.Enabled))
        {
            // Marks the quests as achieved in the save, so the loaded chapter finds its first task
            // ready to complete without any play.
            quests.GetStorageDict(quest.Identifier).Set("IsAchieved", true);
        }

        chapter = new StoryChapter(saved, record, dependencies);
        chapter.Activate();
        Assert.Empty(StoryEvents());
        // Shows that the edited save was really read; otherwise the lack of events above would
        // prove little.
        Assert.True(chapter.ActiveTask!.QuestsCompleted);

        chapter.CompleteActiveTask();
        Assert.Equal([("story_chapter_task_completed", tasks[0].Identifier), .. Begun(tasks[1])], StoryEvents());

        _service.Events.Clear();
        // The second task has only begun here, and completing the chapter reports the chapter
        // alone, without a completion for that task.
        chapter.Complete();
        Assert.Equal([("story_chapter_completed", (object)record.Identifier)], StoryEvents());
        chapter.Release();
    }

    /// <summary>Runs the action and checks that it logged these events once each, in this order, whatever else it led to.</summary>
    /// <returns>The parameters of the first of them.</returns>
    private Dictionary<string, object> Logs(Action action, params string[] names)
    {
        // Each call sees only the events of its own action, so anything needed from earlier has to
        // be read before it.
        _service.Events.Clear();
        action();
        // Other events are dropped, but a repeated one stays in the list twice and fails the
        // comparison below.
        var expected = _service.Events.Where(logged => names.Contains(logged.Name)).ToList();
        Assert.Equal(names, expected.Select(logged => logged.Name));
        return expected[0].Parameters;
    }
}
