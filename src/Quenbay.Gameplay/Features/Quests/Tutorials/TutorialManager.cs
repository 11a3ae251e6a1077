using System.Globalization;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Quests.Tutorials.Feature;
using Quenbay.Gameplay.Features.Quests.Tutorials.Initial;
using Quenbay.Gameplay.Features.Quests.Tutorials.Triggers;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials;

/// <summary>What a tutorial table is built from: each tutorial's own save node, the shared services and the game state.</summary>
public sealed class TutorialTableContext(Func<TutorialType, StorageDictionary> storageOf, TutorialDependencies dependencies, GameState gameState)
{
    public TutorialDependencies Dependencies { get; } = dependencies;

    public GameState GameState { get; } = gameState;

    /// <summary>The tutorial's save node, created empty when absent.</summary>
    public StorageDictionary StorageOf(TutorialType type) => storageOf(type);
}

/// <summary>
/// Owns every tutorial, and runs at most one at a time: the first tutorial of the table, in priority order, that can begin.
/// While none runs, the start triggers ask again after the game events that may have made one possible.
/// </summary>
public sealed class TutorialManager : IStorable, ITutorialStatus
{
    public const TutorialType FinalInitialTutorial = TutorialType.Outro;
    public const TutorialCharacterType DefaultTutorialCharacter = TutorialCharacterType.Female;
    public const string TutorialCharacterKey = "TutorialCharacter";

    private readonly StorageDictionary _storage;
    private readonly InterstitialAdsManager _interstitialAdsManager;
    private readonly TutorialSequence[] _tutorialSequences;
    private readonly Tutorial[] _tutorials;
    private readonly TutorialTrigger[] _triggers;

    public TutorialManager(
        StorageDictionary storage, GameState gameState, GameStats gameStats, PopupManager popupManager, IslandsManager islandManager,
        InterstitialAdsManager interstitialAdsManager, BuildingCardPackManager buildingCardPackManager,
        WheelOfFortuneManager wheelOfFortuneManager, TreasureChestManager treasureChestManager, ChapterManager chapterManager,
        StoryChaptersManager storyChaptersManager)
        : this(
            storage, gameState, gameStats, popupManager, islandManager, interstitialAdsManager, buildingCardPackManager,
            wheelOfFortuneManager, treasureChestManager, chapterManager, storyChaptersManager, CreateGameTutorials)
    {
    }

    /// <summary>Builds the manager with the given tutorial table, whose order is the start priority.</summary>
    public TutorialManager(
        StorageDictionary storage, GameState gameState, GameStats gameStats, PopupManager popupManager, IslandsManager islandManager,
        InterstitialAdsManager interstitialAdsManager, BuildingCardPackManager buildingCardPackManager,
        WheelOfFortuneManager wheelOfFortuneManager, TreasureChestManager treasureChestManager, ChapterManager chapterManager,
        StoryChaptersManager storyChaptersManager, Func<TutorialTableContext, IEnumerable<Tutorial>> createTutorials)
    {
        _storage = storage;
        _interstitialAdsManager = interstitialAdsManager;
        TutorialCharacterType = LoadTutorialCharacter(storage);

        _tutorialSequences =
        [
            new(this, TutorialSequenceType.InitialSequence,
            [
                TutorialType.Intro, TutorialType.PurchaseBuildingPack, TutorialType.OpenBuildingPack, TutorialType.BuildResidential,
                TutorialType.FinishConstruction, TutorialType.BuildRoad, TutorialType.BuildCommercial, TutorialType.BuildCommunity,
                TutorialType.UpgradeBuilding, TutorialType.StoryChapter, TutorialType.Outro,
            ]),
            new(this, TutorialSequenceType.CardPacksReminder, [TutorialType.CardPacksReminder]),
            new(this, TutorialSequenceType.NewIsland, [TutorialType.NewIsland]),
            new(this, TutorialSequenceType.MergeBuildings,
                [TutorialType.MergeBuildings, TutorialType.FinishMerge, TutorialType.MergeBuildingsOutro]),
            new(this, TutorialSequenceType.ExpansionSequence, [TutorialType.Expansion]),
            new(this, TutorialSequenceType.FortuneSpinnerSequence, [TutorialType.FortuneSpinner]),
            new(this, TutorialSequenceType.WoodenTreasureChestSequence, [TutorialType.FreeTreasureChest]),
            new(this, TutorialSequenceType.PaidTreasureChestSequence, [TutorialType.PaidTreasureChest]),
            new(this, TutorialSequenceType.ClickAroundAndFindOutSequence, [TutorialType.ClickAroundAndFindOut]),
        ];

        var dependencies = new TutorialDependencies(
            this, islandManager, popupManager, gameStats, buildingCardPackManager, wheelOfFortuneManager, treasureChestManager,
            chapterManager, storyChaptersManager);
        _tutorials = [.. createTutorials(new TutorialTableContext(TutorialStorage, dependencies, gameState))];

        _triggers =
        [
            new LevelUpTutorialTrigger(this, gameState),
            new BuildingBuiltTutorialTrigger(this, gameStats),
            new CityStatsCapChangedTutorialTrigger(this, gameState),
            new ExpansionUnlockedTutorialTrigger(this, islandManager),
            new PopupTutorialTrigger(this, popupManager),
            new BalanceChangedTutorialTrigger(this, gameState),
        ];

        // A tutorial may begin right here, before any view listens: the views look at ActiveTutorial when they start.
        UpdateTriggers();
        TryStartTutorial();
    }

    public event Action<TutorialCharacterType>? TutorialCharacterChangedEvent;

    public event Action<Tutorial>? TutorialStartedEvent;

    public event Action? NoNewTutorialStartedEvent;

    public event Action<Tutorial>? TutorialStoppedEvent;

    public event Action<Tutorial>? TutorialFinishedEvent;

    public TutorialCharacterType TutorialCharacterType { get; private set; }

    public Tutorial? ActiveTutorial { get; private set; }

    public bool HasActiveTutorial => ActiveTutorial != null;

    /// <summary>True once the last tutorial of the first sequence is completed.</summary>
    public bool InitialTutorialFinished => IsTutorialFinished(FinalInitialTutorial);

    public bool AllTutorialsFinished => _tutorials.All(static tutorial => tutorial.IsCompleted);

    public void ChooseTutorialCharacter(TutorialCharacterType character)
    {
        TutorialCharacterType = character;
        _storage.Set(TutorialCharacterKey, character);
        TutorialCharacterChangedEvent?.Invoke(character);
    }

    /// <summary>Whether the first tutorial of that type is completed; false for a type the table lacks.</summary>
    public bool IsTutorialFinished(TutorialType type) => FindTutorial(type)?.IsCompleted ?? false;

    public Tutorial? FindTutorial(TutorialType type) => Array.Find(_tutorials, tutorial => tutorial.TutorialType == type);

    public TutorialSequence? GetTutorialSequence(TutorialType type) => Array.Find(_tutorialSequences, sequence => sequence.Contains(type));

    public void TryStartTutorial()
    {
        if (ActiveTutorial != null)
        {
            return;
        }

        foreach (var tutorial in _tutorials)
        {
            if (tutorial.CanBegin)
            {
                StartTutorial(tutorial);
                return;
            }
        }

        NoNewTutorialStartedEvent?.Invoke();
    }

    /// <summary>Ends the active tutorial without completing it, and tries the next one at once.</summary>
    public void StopTutorial()
    {
        var tutorial = ActiveTutorial;
        ActiveTutorial = null;
        UpdateTriggers();
        if (tutorial != null)
        {
            TutorialStoppedEvent?.Invoke(tutorial);
        }

        _interstitialAdsManager.PopDisableInterstitialsRequest(this);
        TryStartTutorial();
    }

    public void FinishTutorial(Tutorial tutorial)
    {
        TutorialFinishedEvent?.Invoke(tutorial);
        StopTutorial();
    }

    /// <summary>
    /// Abandons the active tutorial's sequence: every member that can be quit counts as done. A tutorial that cannot be quit
    /// goes on where it was, as a question to quit asked before it began may be answered while it runs: quitting it would report
    /// a quit that never happened and begin it again from its first step.
    /// </summary>
    public void QuitTutorial()
    {
        var active = ActiveTutorial;
        if (active is { CanQuit: false })
        {
            return;
        }

        if (active != null)
        {
            var sequence = active.TutorialSequence;
            Analytics.TutorialQuit(active.TutorialType, sequence.SequenceType, active.TutorialNumber);
            foreach (var type in sequence.TutorialsInSequence)
            {
                var tutorial = FindTutorial(type);
                if (tutorial is { IsCompleted: false })
                {
                    tutorial.Quit();
                    TutorialFinishedEvent?.Invoke(tutorial);
                }
            }

            ActiveTutorial = null;
        }
        else
        {
            Analytics.TutorialQuit(TutorialType.None, TutorialSequenceType.None, 0);
        }

        _interstitialAdsManager.PopDisableInterstitialsRequest(this);
        UpdateTriggers();
        TryStartTutorial();
    }

    /// <summary>
    /// Lets go of the game as it goes away, after its last save. A tutorial left running would otherwise go on hearing what is
    /// heard game-wide, the start of any upgrade among it, and finish in the game that replaced this one, reporting it twice.
    /// </summary>
    public void Release()
    {
        SetTriggersEnabled(false);
        var active = ActiveTutorial;
        ActiveTutorial = null;
        active?.Deinitialize();
    }

    public StorageDictionary Serialize()
    {
        _storage.Set(TutorialCharacterKey, TutorialCharacterType);
        foreach (var tutorial in _tutorials)
        {
            _storage.Set(StorageKey(tutorial.TutorialType), tutorial.Serialize());
        }

        return _storage;
    }

    // The concrete tutorials join this table in priority order: the initial sequence, then the feature tutorials.
    private static IEnumerable<Tutorial> CreateGameTutorials(TutorialTableContext context)
    {
        var dependencies = context.Dependencies;
        return
        [
            new IntroTutorial(context.StorageOf(TutorialType.Intro), dependencies),
            new PurchaseBuildingPackTutorial(context.StorageOf(TutorialType.PurchaseBuildingPack), dependencies),
            new OpenBuildingPackTutorial(context.StorageOf(TutorialType.OpenBuildingPack), dependencies),
            new BuildResidentialTutorial(context.StorageOf(TutorialType.BuildResidential), dependencies),
            new FinishConstructionTutorial(context.StorageOf(TutorialType.FinishConstruction), dependencies),
            new BuildRoadTutorial(context.StorageOf(TutorialType.BuildRoad), dependencies),
            new BuildCommercialTutorial(context.StorageOf(TutorialType.BuildCommercial), dependencies),
            new BuildCommunityTutorial(context.StorageOf(TutorialType.BuildCommunity), dependencies),
            new UpgradeBuildingTutorial(context.StorageOf(TutorialType.UpgradeBuilding), dependencies, context.GameState),
            new StoryChapterTutorial(context.StorageOf(TutorialType.StoryChapter), dependencies),
            new OutroTutorial(context.StorageOf(TutorialType.Outro), dependencies),
            .. FeatureTutorials.Create(context),
        ];
    }

    // A character this game does not know, from a damaged save, has no picture: the advisor would stand as a blank box.
    private static TutorialCharacterType LoadTutorialCharacter(StorageDictionary storage) =>
        storage.GetEnum(TutorialCharacterKey, DefaultTutorialCharacter) is var character && Enum.IsDefined(character)
            ? character
            : DefaultTutorialCharacter;

    private static string StorageKey(TutorialType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    private StorageDictionary TutorialStorage(TutorialType type) => _storage.GetStorageDict(StorageKey(type));

    private void StartTutorial(Tutorial tutorial)
    {
        ActiveTutorial = tutorial;
        TutorialStartedEvent?.Invoke(tutorial);
        _interstitialAdsManager.PushDisableInterstitialsRequest(this);
        SetTriggersEnabled(false);
        tutorial.Begin();
    }

    private void UpdateTriggers() => SetTriggersEnabled(!AllTutorialsFinished);

    private void SetTriggersEnabled(bool enabled)
    {
        foreach (var trigger in _triggers)
        {
            if (enabled)
            {
                trigger.Enable();
            }
            else
            {
                trigger.Disable();
            }
        }
    }
}
