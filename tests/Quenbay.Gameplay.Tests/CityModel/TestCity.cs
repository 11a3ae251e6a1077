using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Placement;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Expansions;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityModel;

/// <summary>A small island and a few buildings with round numbers, so that tuning the shipped ones breaks no test of the rules.</summary>
internal static class TestCity
{
    /// <summary>Blocks (0,0) and (0,1) are owned. Block (2,0) unlocks by itself after (1,0).</summary>
    private const string Setup = """
        island = Vorr1_A
        origin = Vorr1
        worldMapPosition = 0, 0
        offset = 0, 0
        bounds = 0, 0, 100, 100
        backgroundImagesPerRow = 1
        [cells]
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggggggg
        gggggggggggggggggggg....
        gggggggggggggggggggg....
        gggggggggggggggggggg....
        gggggggggggggggggggg....
        gggggggggggggggggggg....
        gggggggggggggggggggg....
        gggggggggggggggggggg....
        ~~gggggggggggggggggg....
        [expansions]
        0 0 0 initial nochest
        0 1 0 initial nochest
        1 0 6
        1 1 6
        2 0 0 automatic
        2 1 0
        [buildings]
        """;

    private const string StaticBuildings = "forgeBuilding 15 3\nwonder_colossus 12 12";

    /// <summary>A road along which buildings of two by two stand with their front corner at v = 1 or v = 4.</summary>
    public static readonly GridArea Street = new(7, 2, 8, 1);

    private static readonly string Balance = string.Join('\n',
        Record("house", "residential", "people = [10,12,14,16,20,21,22,23,24,50]", "evolvesTo = hall"),
        Record("shop", "commercial", "jobs = [4,5,6,7,8,9,10,11,12,20]", "profitCurrencyType = Cash",
            "profitAmount = [100,200,300,400,500,600,700,800,900,1000]", "profitDurationSeconds = [60,90,100,110,120,130,140,150,160,170]"),
        Record("hall", "community", "happiness = [10,20,30,40,50,60,70,80,90,100]"),
        Record("statue", "landmark", "boostPercentage = [25,30,35,40,45,50,55,60,65,70]", "boostTiles = [1,2,2,2,2,2,2,2,2,3]"),
        """
        Island1.baseHappiness = 100
        startingCranesAbTest.abValues = [1]
        craneManager.temporaryCraneCost = Gold,7
        craneManager.temporaryCraneExpireTimeHours = 2
        expansionRequirement.cashCost = [123456,40000]
        expansionRequirement.unlockTimeMinutes = [30,30]
        forgeBuilding.silverLane.unlockLevel = 3
        forgeBuilding.silverLane.slots = [Gold,0|Gold,5]
        forgeBuilding.silverLane.recipe.fromCurrency = SilverNugget,2
        forgeBuilding.silverLane.recipe.toCurrency = SilverKey,1
        wonder_colossus.unlockCost = Cash,1000
        testRecipe.type = buildingCurrencyConversion
        testRecipe.conversionType = Commercial
        testRecipe.buildingUnlockLevel = 1
        testRecipe.fromCurrency = Gold,1
        testRecipe.toCurrency = Token,95
        testRecipe.timeInSeconds = 300
        """);

    /// <param name="beforeStart">Sets the services before each launch.</param>
    public static GameFixture Start(string balance = "", int seed = 1, Action<GameFixture>? beforeStart = null) =>
        new($"{Balance}\n{balance}", seed, game =>
        {
            PlaceStatics(StaticBuildings);
            beforeStart?.Invoke(game);
        });

    /// <summary>A game that asks at every launch where its static buildings are.</summary>
    public static GameFixture StartWithMovableStatics(Func<string> staticBuildings, string balance = "") =>
        new($"{Balance}\n{balance}", beforeStart: _ => PlaceStatics(staticBuildings()));

    /// <summary>
    /// A game whose save <paramref name="edit"/> changes before every launch, as a damaged disk or an old version leaves it.
    /// </summary>
    public static GameFixture StartWithSaveEdit(Action<StorageDictionary> edit, string balance = "") =>
        new($"{Balance}\n{balance}", beforeStart: _ =>
        {
            PlaceStatics(StaticBuildings);
            var storage = new StorageController();
            edit(storage.GameRoot);
            storage.Save();
        });

    public static T Build<T>(this GameFixture game, string baseKey, int u, int v)
        where T : Building => (T)game.Build(baseKey, new GridIndex(u, v));

    public static T Find<T>(this GameFixture game) => game.FirstIsland().FindBuildings<T>()[0];

    public static ExpansionBlock Block(this GameFixture game, int u, int v) =>
        game.FirstIsland().ExpansionManager.GetBlockForIndex(8 * u, 8 * v)!;

    public static void Wait(this GameFixture game, double seconds) => game.Skip(TimeSpan.FromSeconds(seconds));

    /// <summary>Answers the top popup, which must be of that kind, and closes it.</summary>
    public static void Answer<T>(this GameFixture game, Action<T>? answer = null)
        where T : PopupRequest
    {
        var request = Assert.IsType<T>(game.Game.PopupManager.TopPopupRequest);
        game.Game.PopupManager.ClosePopup(request);
        answer?.Invoke(request);
    }

    /// <summary>Drags one building onto another and lets the merge animation end at once.</summary>
    public static void Merge(this GameFixture game, Building dragged, Building target)
    {
        var builder = game.FirstIsland().BuildingBuilder;
        builder.StartMergingEvent += SkipAnimation;
        builder.StartMoving(new MoveBuildingBuilderRequest(dragged), moveCameraToTarget: false);
        builder.BuildingPreview!.MoveTo(target.Area.Index);
        builder.MergeBuildings();
        builder.CancelProcess();
        builder.StartMergingEvent -= SkipAnimation;

        static void SkipAnimation(Building remaining, Building removed, Action done) => done();
    }

    /// <summary>Takes a slot out of the warehouse and confirms at the first spot offered.</summary>
    public static void PlaceFromWarehouse(this GameFixture game, BuildingWarehouseSlot slot, GridIndex hint)
    {
        var builder = game.FirstIsland().BuildingBuilder;
        var request = new WarehouseBuildingBuilderRequest(game.Game.BuildingWarehouseManager, slot, null, findOpenIndex: true);
        builder.StartBuilding(request, game.FirstIsland(), hint, moveCameraToTarget: false);
        builder.FinishBuild(instant: false);
    }

    /// <summary>
    /// The totals are the sums over the buildings, every tile has its cells to itself, and nothing was repaired or refused.
    /// </summary>
    public static void AssertSound(this GameFixture game)
    {
        var city = default(CityTotals);
        foreach (var island in game.Game.IslandsManager.AllIslands)
        {
            var sum = new CityTotals(
                island.FindBuildings<ResidentialBuilding>().Sum(house => house.People),
                island.FindBuildings<ResidentialBuilding>().Sum(house => house.MaxPeople),
                island.FindBuildings<HappinessBuilding>().Sum(hall => hall.CurrentHappiness) + island.BaseHappiness,
                island.FindBuildings<CommercialBuilding>().Sum(shop => shop.Employees),
                island.FindBuildings<CommercialBuilding>().Sum(shop => shop.MaxEmployees));
            Assert.Equal(sum, island.IslandState.Totals);
            city += sum;

            List<GridTile> tiles = [.. island.Buildings, .. island.Roads];
            Assert.Equal(tiles.Count, island.IsometricGrid.GridObjects.Count);
            Assert.All(tiles, tile => Assert.All(tile.Area.Indices, cell => Assert.Same(tile, island.IsometricGrid.FindGridObject(cell))));
        }

        var state = game.State;
        Assert.Equal(
            city,
            new CityTotals(
                state.GlobalPopulation.Value, state.GlobalHousing.Value, state.GlobalHappiness.Value, state.GlobalEmployees.Value,
                state.GlobalJobs.Value));
        Assert.Empty(game.Errors);
    }

    /// <summary>A building record of two by two cells with the prices, times and rewards that every test building shares.</summary>
    public static string Record(string key, string type, params string[] own)
    {
        string[] lines =
        [
            $"type = {type}", "game = Vorr1", "rarity = Common", "blocksX = 2", "blocksY = 2", "surface = AnyTypeOfLand",
            "constructionCost = [Cash,50]", "instantConstructionCostGold = [3]", "constructionDurationSeconds = [30,40,40,40,40,0,0,0,0,600]",
            "upgradeRewards = [Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,0|Gold,9]", "demolishDurationSeconds = 20", .. own,
        ];
        return string.Join('\n', lines.Select(line => $"{key}.{line}"));
    }

    private static void PlaceStatics(string buildings) =>
        Resources.Replace($"{IslandGroupSetup.ResourcesFolder}Vorr1_A.txt", $"{Setup}\n{buildings}");
}
