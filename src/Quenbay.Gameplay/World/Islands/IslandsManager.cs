/*
 * Creates the island groups and the services they share, passes the groups' events on and answers
 * questions across all islands. The order in the constructor matters: the shared services come
 * first because the dependencies record carries them into the groups, and the check of the
 * game-wide totals comes last because it sums the finished islands. Single searches can put the
 * current group first, while counts and lists cover all groups. Serialize collects the state of
 * the shared services and the groups again.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Performance;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Expansions;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>The root of the world: it builds the island groups and answers questions that span islands.</summary>
public sealed class IslandsManager
{
    private const string WeatherListenerKey = "WeatherSystemPerformanceListener";
    private const string StaticBuildingManagerKey = "StaticBuildingManager";
    private const string PresentWalkerBalloonWaveControllerKey = "PresentWalkerBalloonWaveController";

    private readonly StorageDictionary _storage;
    private readonly List<IslandGroup> _islandGroups = [];

    public IslandsManager(
        StorageDictionary storage, IReadOnlyList<IslandGroupSetup> setups, GridTileFactory gridTileFactory,
        BuildingDependencies buildingDependencies, LocalNotificationManager localNotificationManager,
        ExpansionRequirementManager expansionRequirementManager, TutorialIntermediary tutorialIntermediary,
        PerformanceMonitor performanceMonitor, ChapterManager chapterManager)
    {
        _storage = storage;
        // Has to be set before the dependencies record is made, as that record takes the array
        // from this property.
        WalkerBalloonWaveControllers = CreateWaveControllers(storage, buildingDependencies);
        WeatherSystemPerformanceListener =
            new PerformanceListener(storage.GetStorageDict(WeatherListenerKey), buildingDependencies.TimeKeeper, WeatherListenerKey);
        performanceMonitor.RegisterPerformanceListener(WeatherSystemPerformanceListener);
        StaticBuildingManager = new StaticBuildingManager(
            storage.GetStorageDict(StaticBuildingManagerKey),
            buildingDependencies.Properties.BuildingPropertiesList,
            buildingDependencies.PopupManager);

        var dependencies = new IslandDependencies(
            buildingDependencies, gridTileFactory, chapterManager, WeatherSystemPerformanceListener, StaticBuildingManager,
            localNotificationManager, expansionRequirementManager, tutorialIntermediary, WalkerBalloonWaveControllers);
        foreach (var setup in setups)
        {
            var group = new IslandGroup(storage.GetStorageDict(IslandGroup.GetStorageKey(setup.IslandGroupId)), setup, dependencies);
            // An event travels from island to group to manager, and each step looks up its
            // handlers when the event fires, so late subscribers are served. Events raised while
            // the group is still building its islands come before this subscription and are not
            // passed on.
            group.BuildingAddedEvent += (building, id) => BuildingAddedEvent?.Invoke(building, id);
            group.BuildingRemovedEvent += (building, id) => BuildingRemovedEvent?.Invoke(building, id);
            group.ExpansionUnlockedEvent += _ => AnyExpansionUnlockedEvent?.Invoke();
            _islandGroups.Add(group);
        }

        // Needs at least one setup, as the index throws on an empty list. The property has no
        // setter, so the first group stays current for the manager's lifetime.
        CurrentIslandGroup = _islandGroups[0];
        StaticBuildingManager.TryShowPopup();
        TryCorrectTotalIslandStats(buildingDependencies.GameState);
    }

    /// <summary>Never raised while the game has a single group.</summary>
    public event Action<IslandGroup>? IslandGroupChangedEvent
    {
        // The empty accessors keep no handler, so subscribing is allowed but has no effect.
        add { }
        remove { }
    }

    public event Action<BaseIsland?>? FocussedIslandChangedEvent;

    public event Action<Building, IslandId>? BuildingAddedEvent;

    public event Action<Building, IslandId>? BuildingRemovedEvent;

    public event Action? AnyExpansionUnlockedEvent;

    public StaticBuildingManager StaticBuildingManager { get; }

    /// <summary>The waves of event balloons, shared by every island.</summary>
    public BaseWalkerBalloonWaveController[] WalkerBalloonWaveControllers { get; }

    public PerformanceListener WeatherSystemPerformanceListener { get; }

    public IReadOnlyList<IslandGroup> AllIslandGroups => _islandGroups;

    /// <summary>
    /// Walks the groups afresh on each enumeration, in setup order, so it also reflects islands
    /// added since the last one.
    /// </summary>
    public IEnumerable<Island> AllIslands => _islandGroups.SelectMany(group => group.Islands);

    public IslandGroup CurrentIslandGroup { get; }

    public BaseIsland? FocussedIsland { get; private set; }

    public bool HasUnlockedAllExpansions => !AllIslands.Any(island => island.ExpansionManager.HasExpansionsLeft);

    public void SetFocussedIsland(BaseIsland? island)
    {
        // Setting the same island again stops here, so neither the listeners nor the audio are
        // told twice.
        if (FocussedIsland == island)
        {
            return;
        }

        // Set before the event is raised, so a handler that reads FocussedIsland already sees the
        // new island.
        FocussedIsland = island;
        FocussedIslandChangedEvent?.Invoke(island);
        // A null island means that nothing has the focus, which the audio receives as AnyOrNone.
        AudioManager.SetFocussedIsland(island?.IslandSetup.GameOrigin ?? GameOrigin.AnyOrNone);
    }

    /// <summary>
    /// An id that no island carries gives AnyOrNone and does not throw.
    /// </summary>
    public GameOrigin GetIslandGameOrigin(IslandId islandId) =>
        AllIslands.FirstOrDefault(island => island.IslandId == islandId)?.IslandSetup.GameOrigin ?? GameOrigin.AnyOrNone;

    public bool TryGetIslandIdUnlockedByChapter(Chapter chapter, out IslandId islandId)
    {
        // Covers the case of no groups, where the loop never assigns it. A failed call in the loop
        // sets None as well, so a false result comes with None.
        islandId = IslandId.None;
        foreach (var group in _islandGroups)
        {
            if (group.TryGetIslandIdUnlockedByChapter(chapter, out islandId))
            {
                return true;
            }
        }

        return false;
    }

    public int GetTotalBuildingCount(Func<Building, bool>? predicate = null) => AllIslands.Sum(i => i.GetTotalBuildingCount(predicate));

    public int GetTotalBuildingCount(string baseKey) => AllIslands.Sum(island => island.GetTotalBuildingCount(baseKey));

    public int GetTotalBuildingCount(BuildingRarity rarity) => AllIslands.Sum(island => island.GetTotalBuildingCount(rarity));

    public int GetTotalLockedExpansionCount() => AllIslands.Sum(island => island.ExpansionManager.GetLockedExpansionCount());

    /// <summary>
    /// The flag matters only when several groups have a match, since the first one found is
    /// returned.
    /// </summary>
    public T? FindBuilding<T>(Func<T, bool>? predicate = null, bool prioritizeCurrentIslandGroup = true) =>
        SearchGroups(group => group.FindBuilding(predicate), prioritizeCurrentIslandGroup);

    public RoadAgent? FindRoadAgent(Func<RoadAgent, bool> predicate, bool prioritizeCurrentIslandGroup = true) =>
        SearchGroups(group => group.FindRoadAgent(predicate), prioritizeCurrentIslandGroup);

    public List<T> FindBuildings<T>(Func<T, bool>? predicate = null) => [.. _islandGroups.SelectMany(g => g.FindBuildings(predicate))];

    private static BaseWalkerBalloonWaveController[] CreateWaveControllers(StorageDictionary storage, BuildingDependencies dependencies)
    {
        // Missing wave settings are logged but do not stop the game: the islands get an empty
        // array, and the loop in Serialize has nothing to do.
        if (dependencies.Properties.PresentsEventProperties.WalkerBaloonSpawnerProperties is not { } waves)
        {
            Log.Error("The presents event has no waves of walker balloons.");
            return [];
        }

        return
        [
            new EventWalkerBalloonWaveController<PresentsEvent>(
                storage.GetStorageDict(PresentWalkerBalloonWaveControllerKey), waves, dependencies.TimeKeeper, dependencies.GameState,
                dependencies.LiveEvents.EventQuerier),
        ];
    }

    public void Serialize()
    {
        _storage.Set(WeatherListenerKey, WeatherSystemPerformanceListener);
        _storage.Set(StaticBuildingManagerKey, StaticBuildingManager);
        foreach (var controller in WalkerBalloonWaveControllers)
        {
            // The controller got its storage node when it was created and is only told to
            // serialise; the manager sets no key for it here.
            controller.Serialize();
        }

        foreach (var group in _islandGroups)
        {
            // Uses the same key as the constructor, so the group finds its node again on the next
            // load.
            _storage.Set(IslandGroup.GetStorageKey(group.IslandGroupId), group);
        }
    }

    public void Release()
    {
        SpinnerManager.PopSpinnerRequest(this);
    }

    /// <summary>
    /// True sorts before false in descending order and the sort is stable, so only the current
    /// group moves: A, B, C with C current becomes C, A, B. Without the flag the keys are equal and
    /// the order stays as it is. Select is lazy, so the groups after the first hit are not
    /// searched.
    /// </summary>
    private T? SearchGroups<T>(Func<IslandGroup, T?> find, bool prioritizeCurrentIslandGroup) => _islandGroups
        .OrderByDescending(group => prioritizeCurrentIslandGroup && group == CurrentIslandGroup)
        .Select(find)
        .FirstOrDefault(found => found != null);

    private void TryCorrectTotalIslandStats(GameState gameState)
    {
        // Islands with populations of 40 and 25 give 65 as the expected game-wide figure. Running
        // this before the groups are all in the list would leave islands out of the sum, and the
        // correction would then work from totals that are too low.
        var sum = CityTotals.Sum(AllIslands.Select(island => island.IslandState.Totals));
        gameState.CorrectGlobalIslandStatsIfNeeded(sum.Population, sum.Housing, sum.Happiness, sum.Employees, sum.Jobs);
    }
}
