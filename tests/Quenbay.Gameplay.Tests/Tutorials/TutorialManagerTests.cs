/*
 * Runs TutorialManager with small lessons made for the tests, and checks which lesson is active,
 * in what order events come and what is saved. Build creates a manager over a given storage node
 * and takes the other managers and the statistics from the fixture's game. Lessons begin, finish
 * or stop through the test's calls, the manager answers by starting the next possible one, and
 * _events records this in order. The listeners are attached after construction, so a lesson begun
 * inside the constructor leaves no entry.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Tutorials;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly List<string> _events = [];

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// None is the state of a lesson that is not running; Begin moves a Lesson to Greeting.
    /// </summary>
    private enum LessonState
    {
        None = 0,
        Greeting = 1,
        Pointing = 2,
        Done = 3,
    }

    /// <summary>A lesson that waits for its gate, and that the test drives through its steps.</summary>
    private sealed class Lesson(StorageDictionary storage, TutorialType type, TutorialDependencies dependencies, bool canQuit)
        : StateTutorial<LessonState>(storage, type, dependencies)
    {
        /// <summary>
        /// Opening the gate does not start the lesson by itself; the manager looks at CanBegin
        /// again only when something triggers it.
        /// </summary>
        public bool Gate { get; set; } = true;

        public int Begins { get; private set; }

        /// <summary>
        /// Makes the next Begin stop the lesson before it has reached a step.
        /// </summary>
        public bool BeginStops { get; set; }

        public override bool CanQuit => canQuit;

        /// <summary>
        /// The gate only narrows the base rule: a lesson with an open gate still waits for its
        /// predecessor in the sequence.
        /// </summary>
        public override bool CanBegin => Gate && base.CanBegin;

        public override void Begin()
        {
            base.Begin();
            Begins++;
            if (BeginStops)
            {
                // The gate closes before Stop, because a stop makes the manager look for a lesson
                // to start. Left open, this one would be begun and stopped over and over.
                Gate = false;
                Stop();
                return;
            }

            State = LessonState.Greeting;
        }

        /// <summary>
        /// Go and Abandon let a test set the state and stop the lesson from outside.
        /// </summary>
        public void Go(LessonState state) => State = state;

        public void Abandon() => Stop();
    }

    /// <summary>A lesson about the first bakery, that counts the state changes of whichever bakery it follows.</summary>
    private sealed class BakeryLesson(StorageDictionary storage, TutorialDependencies dependencies)
        : BuildingTutorial<Building, LessonState>(storage, TutorialType.Intro, dependencies)
    {
        public int TargetStateChanges { get; private set; }

        public override bool CanQuit => true;

        public override void Begin()
        {
            base.Begin();
            // Without a building the lesson sets no state.
            if (Building != null)
            {
                State = LessonState.Pointing;
            }
        }

        protected override bool BuildingPredicate(Building building) => building.BaseKey == "bakery";

        /// <summary>
        /// Paired with ReleaseBuilding: each building chosen is subscribed to once and unsubscribed
        /// when it is let go, so only the current target is counted.
        /// </summary>
        protected override void OnBuildingChosen(Building building) => building.UpgradeStateChangedEvent += OnTargetStateChanged;

        protected override void ReleaseBuilding()
        {
            // Unsubscribing comes before the base call, while Building still refers to the old
            // target. It must not be null here.
            Building!.UpgradeStateChangedEvent -= OnTargetStateChanged;
            base.ReleaseBuilding();
        }

        private void OnTargetStateChanged(UpgradeState oldState, UpgradeState newState) => TargetStateChanges++;
    }

    /// <summary>
    /// Each table entry gives a lesson's type, whether it can be quit and whether its gate is open
    /// at the start. Passing the same node to a second call after Serialize stands for a restart of
    /// the game.
    /// </summary>
    private TutorialManager Build(StorageDictionary node, params (TutorialType Type, bool CanQuit, bool Gate)[] table)
    {
        // The statistics belong to the fixture's game and outlive a manager built here, so the
        // tests compare them with a value read beforehand.
        var game = _game.Game;
        var manager = new TutorialManager(
            node, game.GameState, game.GameStats, game.PopupManager, game.IslandsManager, game.InterstitialAdsManager,
            game.BuildingCardPackManager, game.WheelOfFortuneManager, game.TreasureChestManager, game.ChapterManager,
            game.StoryChaptersManager,
            context => table.Select(entry => new Lesson(context.StorageOf(entry.Type), entry.Type, context.Dependencies, entry.CanQuit)
            {
                Gate = entry.Gate,
            }));
        manager.TutorialStartedEvent += tutorial => _events.Add($"started {tutorial.TutorialType}");
        manager.TutorialStoppedEvent += tutorial => _events.Add($"stopped {tutorial.TutorialType}");
        manager.TutorialFinishedEvent += tutorial => _events.Add($"finished {tutorial.TutorialType}");
        manager.NoNewTutorialStartedEvent += () => _events.Add("none");
        return manager;
    }

    /// <summary>
    /// Works only for types that were in the table given to Build; the result is not checked for
    /// null.
    /// </summary>
    private static Lesson Get(TutorialManager manager, TutorialType type) => (Lesson)manager.FindTutorial(type)!;

    [Fact]
    public void A_game_whose_player_has_seen_every_tutorial_runs_none_and_locks_nothing()
    {
        var manager = _game.Game.TutorialManager;
        Assert.Null(manager.ActiveTutorial);
        Assert.True(manager.InitialTutorialFinished);
        Assert.True(_game.Game.TutorialStatus.InitialTutorialFinished);
        Assert.True(manager.IsTutorialFinished(TutorialType.Intro));
        Assert.True(manager.IsTutorialFinished(TutorialType.Expansion));
        Assert.Equal(TutorialSequenceType.MergeBuildings, manager.GetTutorialSequence(TutorialType.FinishMerge)!.SequenceType);
        Assert.True(new TutorialInputChecker(manager).IsInteractionAllowed());

        // The game saves the manager's node with the rest and reads it back on the next start.
        manager.ChooseTutorialCharacter(TutorialCharacterType.Unknown);
        _game.Reload();
        // A new node starts with Female, so reading Unknown shows that the value came from the
        // save.
        Assert.Equal(TutorialCharacterType.Unknown, _game.Game.TutorialManager.TutorialCharacterType);
        Assert.False(_game.Game.TutorialManager.HasActiveTutorial);
    }

    [Fact]
    public void A_sequence_runs_in_order_inside_the_constructor_and_from_one_finish_to_the_next()
    {
        var manager = Build(
            new StorageDictionary(),
            (TutorialType.Intro, true, true), (TutorialType.PurchaseBuildingPack, true, true), (TutorialType.CardPacksReminder, true, false));

        // The first lesson begins while the manager is built; the second waits for its predecessor.
        Assert.Equal(TutorialType.Intro, manager.ActiveTutorial?.TutorialType);
        Assert.Equal(LessonState.Greeting, Get(manager, TutorialType.Intro).State);
        // Its gate is open, so this false comes from the base rule about the predecessor.
        Assert.False(Get(manager, TutorialType.PurchaseBuildingPack).CanBegin);

        var input = new TutorialInputChecker(manager);
        // While a lesson runs, a plain question is refused. Naming the active type, or giving a
        // condition that the active lesson meets, is allowed.
        Assert.False(input.IsInteractionAllowed());
        Assert.True(input.IsInteractionAllowed(TutorialType.Intro));
        Assert.False(input.IsInteractionAllowed(TutorialType.BuildRoad));
        Assert.True(input.IsInteractionAllowed<Tutorial>(tutorial => tutorial.TutorialNumber == 0));

        _events.Clear();
        Get(manager, TutorialType.Intro).Finish();
        // Finish does all of this before it returns: the lesson is finished, then stopped, and
        // only then does the next begin.
        Assert.Equal(["finished Intro", "stopped Intro", "started PurchaseBuildingPack"], _events);
        Assert.Equal(LessonState.None, Get(manager, TutorialType.Intro).State);

        _events.Clear();
        Get(manager, TutorialType.PurchaseBuildingPack).Finish();
        // CardPacksReminder has a closed gate, so the manager finds nothing to start and reports
        // that once.
        Assert.Equal(["finished PurchaseBuildingPack", "stopped PurchaseBuildingPack", "none"], _events);
        Assert.Null(manager.ActiveTutorial);
        Assert.False(input.IsInteractionAllowed(), "without its closing lesson the first sequence is never over");
    }

    [Fact]
    public void Triggers_start_a_waiting_tutorial_only_while_none_runs()
    {
        // Both gates are closed, so the constructor starts nothing. NewIsland has the higher
        // priority of the two.
        var manager = Build(new StorageDictionary(), (TutorialType.NewIsland, true, false), (TutorialType.Expansion, true, false));
        Assert.Null(manager.ActiveTutorial);

        var popups = _game.Game.PopupManager;
        var notice = new GenericPopupRequest("some_notice");
        Get(manager, TutorialType.Expansion).Gate = true;
        // Requesting a popup is one of the triggers, and Expansion is the only lesson that can
        // begin now.
        popups.RequestSinglePopup(notice);
        Assert.Equal(TutorialType.Expansion, manager.ActiveTutorial?.TutorialType);

        // While one runs, a higher priority that becomes possible waits until it has ended.
        Get(manager, TutorialType.NewIsland).Gate = true;
        popups.ClosePopup(notice, instant: true);
        Assert.Equal(TutorialType.Expansion, manager.ActiveTutorial?.TutorialType);
        // One Begin shows that the second trigger did not restart the running lesson either.
        Assert.Equal(1, Get(manager, TutorialType.Expansion).Begins);

        Get(manager, TutorialType.Expansion).Abandon();
        // Expansion was stopped but not finished and its gate is still open, so both could begin
        // here; priority decides.
        Assert.Equal(TutorialType.NewIsland, manager.ActiveTutorial?.TutorialType);
        Assert.False(manager.IsTutorialFinished(TutorialType.Expansion));
    }

    [Fact]
    public void Progress_survives_a_reload_and_a_tutorial_cut_short_restarts_from_its_first_step()
    {
        var node = new StorageDictionary();
        var manager = Build(node, (TutorialType.Intro, true, true), (TutorialType.PurchaseBuildingPack, true, true));
        manager.ChooseTutorialCharacter(TutorialCharacterType.Unknown);
        Get(manager, TutorialType.Intro).Finish();
        Get(manager, TutorialType.PurchaseBuildingPack).Go(LessonState.Pointing);
        // Writes the progress into node, which the second manager below reads.
        manager.Serialize();

        var restartedBefore = _game.Game.GameStats.TutorialsRestarted;
        var reloaded = Build(node, (TutorialType.Intro, true, true), (TutorialType.PurchaseBuildingPack, true, true));
        Assert.Equal(TutorialCharacterType.Unknown, reloaded.TutorialCharacterType);
        Assert.True(reloaded.IsTutorialFinished(TutorialType.Intro));
        Assert.Equal(TutorialType.PurchaseBuildingPack, reloaded.ActiveTutorial?.TutorialType);
        // The saved lesson stood at Pointing, but it is begun again and so returns to Greeting.
        // That counts as one restart; the finished Intro adds none.
        Assert.Equal(LessonState.Greeting, Get(reloaded, TutorialType.PurchaseBuildingPack).State);
        Assert.Equal(restartedBefore + 1, _game.Game.GameStats.TutorialsRestarted);
        Assert.Equal(TutorialCharacterType.Female, Build(new StorageDictionary()).TutorialCharacterType);
    }

    [Fact]
    public void Quitting_completes_the_quittable_rest_of_the_sequence_and_starts_what_cannot_be_quit()
    {
        var manager = Build(
            new StorageDictionary(),
            (TutorialType.MergeBuildings, true, true), (TutorialType.FinishMerge, false, true), (TutorialType.MergeBuildingsOutro, true, true));
        var quitOnce = manager.ActiveTutorial;

        manager.QuitTutorial();

        // The quit reports all three as finished, in sequence order, and then starts FinishMerge,
        // which cannot be quit. That one ends up running and unfinished, while the outro after it
        // stays finished.
        Assert.Equal(["finished MergeBuildings", "finished FinishMerge", "finished MergeBuildingsOutro", "started FinishMerge"], _events);
        Assert.True(manager.IsTutorialFinished(TutorialType.MergeBuildingsOutro));
        Assert.False(manager.IsTutorialFinished(TutorialType.FinishMerge));
        Assert.Equal(TutorialType.FinishMerge, manager.ActiveTutorial?.TutorialType);
        Assert.NotSame(quitOnce, manager.ActiveTutorial);

        // A quit with nothing running still tries, and finds nothing left.
        Get(manager, TutorialType.FinishMerge).Finish();
        _events.Clear();
        manager.QuitTutorial();
        // All three are finished by now, so the quit reports only that there is nothing to start.
        Assert.Equal(["none"], _events);
        Assert.Null(manager.ActiveTutorial);
    }

    // A question to quit, asked while a lesson that could be quit ran, may be answered once one that cannot be quit has begun.
    [Fact]
    public void Quitting_a_lesson_that_cannot_be_quit_leaves_it_running_where_it_was()
    {
        // Here the running lesson is the one that cannot be quit, and the two after it could be.
        var manager = Build(
            new StorageDictionary(),
            (TutorialType.MergeBuildings, false, true), (TutorialType.FinishMerge, true, true), (TutorialType.MergeBuildingsOutro, true, true));
        var lesson = Get(manager, TutorialType.MergeBuildings);
        Assert.Same(lesson, manager.ActiveTutorial);
        lesson.Go(LessonState.Pointing);
        var restarted = _game.Game.GameStats.TutorialsRestarted;
        _events.Clear();

        manager.QuitTutorial();

        Assert.Equal([], _events);
        Assert.Same(lesson, manager.ActiveTutorial);
        // Still at Pointing with a single Begin: the lesson was neither stopped nor begun again.
        Assert.Equal((LessonState.Pointing, 1), (lesson.State, lesson.Begins));
        Assert.Equal(restarted, _game.Game.GameStats.TutorialsRestarted);
        // The refusal covers the whole sequence, so the later lessons that could be quit are not
        // completed either.
        Assert.False(manager.IsTutorialFinished(TutorialType.FinishMerge));
        Assert.False(new TutorialInputChecker(manager).IsInteractionAllowed());
    }

    [Fact]
    public void A_begin_that_stops_at_once_leaves_the_manager_idle_and_steps_report_once()
    {
        // Read before Build, because the lesson reaches Greeting inside the constructor and that
        // step is counted too.
        var stepsBefore = _game.Game.GameStats.TutorialStepsReached;
        var manager = Build(new StorageDictionary(), (TutorialType.Intro, true, true));
        var lesson = Get(manager, TutorialType.Intro);
        var changes = 0;
        lesson.StateChangedEvent += () => changes++;

        lesson.Go(LessonState.Done);
        lesson.Go(LessonState.Done);
        lesson.Go(LessonState.Greeting);
        lesson.Go(LessonState.Done);
        // Setting Done twice changes the state once, so the four calls make three changes: Done,
        // Greeting, Done. Only two steps are counted, Greeting and Done, since coming back to a
        // step does not count again.
        Assert.Equal((3, 2), (changes, _game.Game.GameStats.TutorialStepsReached - stepsBefore));

        lesson.BeginStops = true;
        lesson.Abandon();
        Assert.Null(manager.ActiveTutorial);
        // The manager begins the stopped lesson again as it is unfinished, that Begin stops at
        // once with its gate closed, and the search then ends with nothing.
        Assert.Equal(["stopped Intro", "started Intro", "stopped Intro", "none"], _events);
    }

    [Fact]
    public void A_building_lesson_waits_for_its_building_moves_to_a_replacement_and_stops_when_none_is_left()
    {
        var game = _game.Game;
        // Built by hand because Build makes only Lesson objects.
        var manager = new TutorialManager(
            new StorageDictionary(), game.GameState, game.GameStats, game.PopupManager, game.IslandsManager, game.InterstitialAdsManager,
            game.BuildingCardPackManager, game.WheelOfFortuneManager, game.TreasureChestManager, game.ChapterManager,
            game.StoryChaptersManager, context => [new BakeryLesson(context.StorageOf(TutorialType.Intro), context.Dependencies)]);
        var lesson = (BakeryLesson)manager.FindTutorial(TutorialType.Intro)!;
        // There is no bakery yet, so the lesson cannot begin.
        Assert.Null(manager.ActiveTutorial);

        // Building one counts as a built building, which is one of the start triggers.
        var first = _game.Build("bakery");
        Assert.Same(lesson, manager.ActiveTutorial);
        Assert.Same(first, lesson.Building);
        var second = _game.Build("bakery");

        var redraws = 0;
        lesson.StateChangedEvent += () => redraws++;
        first.Island!.RemoveBuilding(first);
        Assert.Same(second, lesson.Building);
        // The move to the other bakery raises StateChangedEvent exactly once.
        Assert.Equal(1, redraws);

        // The old target's events reach the lesson no more; the new one's do.
        var before = lesson.TargetStateChanges;
        _game.Upgrade(second, 2);
        Assert.Equal(2, second.CurrentLevel);
        // Only growth is checked, because one upgrade may pass through several states.
        Assert.True(lesson.TargetStateChanges > before);

        second.Island!.RemoveBuilding(second);
        Assert.Null(manager.ActiveTutorial);
        // Losing the last bakery stops the lesson without completing it, and its state returns to
        // None.
        Assert.False(lesson.IsCompleted);
        Assert.Equal(LessonState.None, lesson.State);
    }
}
