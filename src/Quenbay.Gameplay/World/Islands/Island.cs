using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Features.CityLife.Advisor;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Quests.Chapters;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.World.Islands;

/// <summary>One playable island: it loads and saves its tiles, unlocks with its chapter and keeps its city totals.</summary>
public sealed partial class Island : BaseIsland, IStorable, INotificationProvider
{
    private const string IslandStateKey = "IslandState";
    private const string ExpansionsKey = "Expansions";
    private const string IsometricGridKey = "IsometricGrid";
    private const string InitialSceneryPlacedKey = "InitialSceneryPlaced";
    private const string UnlockedKey = "Unlocked";
    private const string BaseHappinessKey = "BaseHappiness";
    private const string WalkerBalloonSpawnerKey = "WalkerBalloonSpawner";

    private readonly StorageDictionary _storage;
    private readonly IslandDependencies _dependencies;
    private readonly IslandProperties _islandProperties;
    private readonly GridTileInitializationQueue _initializationQueue;
    private readonly bool _initialSceneryPlaced;

    public Island(StorageDictionary storage, IslandSetup setup, IslandDependencies dependencies, IslandGroup islandGroup)
        : base(storage, setup, dependencies)
    {
        var catalogue = dependencies.Properties.BuildingPropertiesList;
        _storage = storage;
        _dependencies = dependencies;
        _islandProperties = dependencies.Properties.IslandPropertiesList.GetProperties(IslandId)
            ?? throw new InvalidOperationException($"The balance has no island record for {IslandId}.");
        _initializationQueue = new GridTileInitializationQueue(this);
        IslandGroup = islandGroup;
        IslandState = new IslandState(storage.GetStorageDict(IslandStateKey), dependencies.GameState, IslandId);
        ExpansionManager = new ExpansionManager(storage.GetStorageDict(ExpansionsKey), this, dependencies);
        IslandCloudManager = new IslandCloudManager(setup);
        IslandRoadBuilder = new IslandRoadBuilder(IsometricGrid, catalogue, this);

        // Loading comes before listening, so that it raises none of the island's events.
        DeserializeGrid(storage.GetStorageDict(IsometricGridKey), catalogue);
        _initialSceneryPlaced = storage.Get(InitialSceneryPlacedKey, false);
        Unlocked = storage.Get(UnlockedKey, false);
        BaseHappiness = storage.Get(BaseHappinessKey, 0);

        IsometricGrid.GridObjectAddedEvent += gridObject => UpdateGridTilesWithNeighbours(gridObject.Area);
        IsometricGrid.GridObjectRemovedEvent += OnGridObjectRemoved;
        IslandRoadBuilder.RoadsAppliedEvent += FireRoadsAppliedEvent;
        BoostGrid.BoostChangedEvent += cell => (IsometricGrid.FindGridObject(cell) as Building)?.UpdateBoostPercentage();
        dependencies.ChapterManager.ChapterUnlockedEvent += _ => TryUnlockIsland();
        dependencies.LocalNotificationManager.RegisterNotificationProvider(this);

        UpdateIslandHappiness();
        TryUnlockIsland();
        dependencies.StaticBuildingManager.PlaceBuildings(setup.StaticBuildings, this);
        ExpansionManager.UpdateExpansionBlocks(Unlocked);
        if (!_initialSceneryPlaced)
        {
            SceneryManager.PlaceScenery(this, catalogue);
            _initialSceneryPlaced = true;
        }

        RoadAgentManager.SpawnRoadAgents(false);
        TryCorrectIslandStats();

        var buildings = dependencies.Buildings;
        CityAdvisor = new CityAdvisor(
            dependencies.GameState, dependencies.PopupManager, islandGroup, this, buildings.BuildingWarehouseManager.Dependency);
        WalkerBalloonSpawner = new WalkerBalloonSpawner(
            storage.GetStorageDict(WalkerBalloonSpawnerKey), dependencies.Properties, RoadAgentManager, dependencies.TutorialIntermediary,
            new WalkerBalloonServices(dependencies.GameState, dependencies.GameStats, dependencies.PopupManager, buildings.RoutineRunner),
            CityAdvisor, buildings.LiveEvents.EventQuerier, this, dependencies.WalkerBalloonWaveControllers);
    }

    public event Action? UnlockedEvent;

    public IslandGroup IslandGroup { get; }

    public IslandState IslandState { get; }

    public IslandRoadBuilder IslandRoadBuilder { get; }

    public ExpansionManager ExpansionManager { get; }

    public IslandCloudManager IslandCloudManager { get; }

    public CityAdvisor CityAdvisor { get; }

    public WalkerBalloonSpawner WalkerBalloonSpawner { get; }

    public BoostGrid BoostGrid { get; } = new();

    public IslandCameraOperator CameraOperator => IslandGroup.CameraOperator;

    public BuildingBuilder BuildingBuilder => IslandGroup.BuildingBuilder;

    public bool Unlocked { get; private set; }

    /// <summary>The happiness that the island itself adds to the totals.</summary>
    public int BaseHappiness { get; private set; }

    public Chapter UnlockChapter => _islandProperties.UnlockChapter;

    public int UnlockLevel => _dependencies.ChapterManager.GetChapterProperties(UnlockChapter)?.LevelRange.Minimum ?? int.MaxValue;

    public static string GetIslandStorageKey(IslandId islandId) => islandId.ToString();

    public override bool IsOpenArea(GridArea area, SurfaceType surfaceType, IGridObject? ignoreObject = null) =>
        ExpansionManager.IsAreaUnlocked(area) && base.IsOpenArea(area, surfaceType, ignoreObject);

    public override RoadPreview? GetPreviewRoad(GridIndex index) => IslandRoadBuilder.GetPreviewRoad(index);

    public void TryUnlockIsland()
    {
        if (Unlocked || !_dependencies.ChapterManager.IsChapterAvailable(UnlockChapter))
        {
            return;
        }

        Unlocked = true;
        // The first island opens while the group is still being built, before the group lists it.
        var unlisted = IslandGroup.Islands.Contains(this) ? 0 : 1;
        Analytics.IslandUnlocked(IslandId, IslandGroup.Islands.Count(island => island.Unlocked) + unlisted, IslandGroup.IslandCount);
        UpdateIslandHappiness();
        ExpansionManager.UpdateExpansionBlocks(islandUnlocked: true);
        UnlockedEvent?.Invoke();
    }

    public INotificationData[] GetNotifications() => IslandNotifications.For(this);

    public StorageDictionary Serialize()
    {
        _storage.Set(IslandStateKey, IslandState);
        _storage.Set(IsometricGridKey, IsometricGrid);
        _storage.Set(WeatherManagerKey, WeatherManager);
        ExpansionManager.Serialize();
        _storage.Set(WalkerBalloonSpawnerKey, WalkerBalloonSpawner);
        _storage.Set(InitialSceneryPlacedKey, _initialSceneryPlaced);
        _storage.Set(UnlockedKey, Unlocked);
        _storage.Set(BaseHappinessKey, BaseHappiness);
        return _storage;
    }

    private void UpdateIslandHappiness()
    {
        int target = Unlocked ? _islandProperties.BaseHappiness : 0;
        if (target != BaseHappiness)
        {
            IslandState.AddHappiness(target - BaseHappiness);
            BaseHappiness = target;
        }
    }

    private void TryCorrectIslandStats()
    {
        var buildings = CityTotals.Sum(FindBuildings<Building>().Select(building => building.Totals));
        IslandState.CorrectIslandStatsIfNeeded(buildings + new CityTotals(Happiness: BaseHappiness));
    }

    private void DeserializeGrid(StorageDictionary storage, BuildingPropertiesList catalogue)
    {
        foreach (string cell in storage.InternalDictionary.Keys)
        {
            var entry = storage.GetStorageDict(cell);
            if (catalogue.GetGridTileProperties(entry.Get(IsometricGrid.BaseKeyKey, "")) is not { } properties)
            {
                continue;
            }

            var index = GridIndex.Read(entry, IsometricGrid.GridTileIndexKey);
            var node = entry.GetStorageDict(IsometricGrid.GridTileKey);
            AddGridTile(_dependencies.GridTileFactory.DeserializeGridTile(node, properties, index, BuildingObtainSource.Unknown), false);
        }

        _initializationQueue.HandleQueue();

        // A saved tile whose cells are taken, off the grid or of the wrong ground has been refused by the grid, and the next
        // save would lose it: a building keeps its level and state in the warehouse, anything else is let go, and ends what it was doing. So is a building
        // that was being demolished, which its timer would otherwise end in the warehouse and leave there. One still under
        // construction would likewise finish there, holding its builder till then, and come back built without its reward:
        // it goes back as a reward to build, with its builder free. One waiting for its construction tap would come back
        // built without what that tap pays, so it is finished, and paid, as it is stored. A damaged save may give a refused
        // tile the identifier of one that the grid took, so the grid is asked for the tile itself.
        var refusedTiles = Buildings.Concat<GridTile>(Roads).Where(tile => IsometricGrid.FindGridObject(tile.UniqueIdentifier) != tile);
        foreach (var refused in refusedTiles.ToList())
        {
            if (refused is Building { State: BuildingState.Demolishing } demolished)
            {
                demolished.RemoveFromIsland();
                demolished.DemolishImmediately();
            }
            else if (refused is Building { State: BuildingState.Constructing } unfinished)
            {
                unfinished.RemoveFromIsland();
                unfinished.DemolishImmediately();
                var warehouse = _dependencies.Buildings.BuildingWarehouseManager.Dependency;
                warehouse.AddBuilding(unfinished.BuildingProperties, unfinished.ObtainSource);
            }
            else if (refused is Building building)
            {
                if (building.State == BuildingState.WaitingForConstructionFinish)
                {
                    building.FinishConstruction(isNewBuilding: true);
                }

                _dependencies.Buildings.BuildingWarehouseManager.Dependency.AddBuilding(building);
            }
            else
            {
                // Let go, it must not work on unseen: a wonder's unlock would hold its builder till its time ran out.
                refused.RemoveFromIsland();
            }

            Untrack(refused);
        }
    }
}
