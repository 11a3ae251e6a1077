/*
 * Drives IsometricGrid with hand-made ground and stub objects instead of a city. Setup turns a
 * function of u and v into an island's ground, and Thing does the least the grid needs: it raises
 * MovedEvent when moved and takes a new identifier when told to. Refusals reach the host's error
 * log, which the first test compares word for word, so the order of its calls matters.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Tests.CityModel;

/// <summary>The grid on its own: what it lets stand where, and how it keeps its cells when objects come, move and go.</summary>
public sealed class GridRuleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so one test's errors do not show in
    /// another's.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_grid_refuses_what_does_not_fit_repairs_a_twin_identifier_and_keeps_an_object_that_moves_onto_another()
    {
        // A column of water at u = 9.
        var grid = new IsometricGrid(Setup(10, 10, (u, _) => u == 9 ? SurfaceType.Water : SurfaceType.Grass));
        var house = new Thing("house", new GridArea(1, 1, 2, 2));
        grid.AddGridObject(house);
        grid.AddGridObject(new Thing("outside", new GridArea(0, 1, 2, 2)));
        grid.AddGridObject(new Thing("wet", new GridArea(9, 5, 1, 1)));
        var boat = new Thing("boat", new GridArea(9, 5, 1, 1), SurfaceType.Water);
        grid.AddGridObject(boat);
        // Shares its identifier with the house but no cell, so the grid keeps it under a new
        // identifier, while the two misplaced things above are left out.
        var twin = new Thing("house", new GridArea(5, 5, 1, 1));
        grid.AddGridObject(twin);

        Assert.Equal([house, boat, twin], grid.GridObjects);
        Assert.NotEqual("house", twin.UniqueIdentifier);
        Assert.Equal(
            [
                "[Vorr1_A] GridObject's 'thing' Area ((0,1);(2x2)) is out of bounds.",
                "[Vorr1_A] GridObject's 'thing' Area ((9,5);(1x1)) overlaps with existing object or is placed in a non-buildable area.",
                "Duplicate Unique Identifier detected. This is likely caused by a bug!",
            ],
            _host.Errors);
        // The third argument is an object whose own cells count as free; without it the house
        // blocks its own place.
        Assert.True(grid.IsOpenArea(house.Area, SurfaceType.AnyTypeOfLand, house));
        Assert.False(grid.IsOpenArea(house.Area, SurfaceType.AnyTypeOfLand));

        // Thing sets its Area before it raises MovedEvent, so the grid throws when the object
        // already claims the house's cell. The grid has to go by the cells it recorded: twin is
        // still found at (5, 5), and the next move clears that cell.
        Assert.Throws<ArgumentException>(() => twin.MoveTo(new GridArea(1, 1, 1, 1)));
        Assert.Same(twin, grid.FindGridObject(5, 5));
        twin.MoveTo(new GridArea(6, 6, 1, 1));
        Assert.Equal((null, twin), (grid.FindGridObject(5, 5), grid.FindGridObject(6, 6)));

        grid.RemoveGridObject(house);
        grid.RemoveGridObject(house);
        Assert.Equal((null, false), (grid.FindGridObject(1, 1), grid.ContainsGridObject(house)));
        Assert.Equal("[Vorr1_A] Grid does not contain thing at ((1,1);(2x2)).", _host.Errors[^1]);
    }

    [Fact]
    public void Neighbours_are_the_cells_along_the_four_sides_and_shares_count_every_ground_in_steps_of_a_twentieth()
    {
        var grid = new IsometricGrid(Setup(10, 10, (_, _) => SurfaceType.Grass));
        (int U, int V)[] sides = [(4, 2), (5, 2), (6, 3), (6, 4), (6, 5), (4, 6), (5, 6), (3, 3), (3, 4), (3, 5)];
        var neighbours = sides.Select((cell, i) => new Thing($"side {i}", new GridArea(cell.U, cell.V, 1, 1))).ToList<IGridObject>();
        neighbours.ForEach(grid.AddGridObject);
        grid.AddGridObject(new Thing("corner", new GridArea(6, 6, 1, 1)));
        Assert.Equal(neighbours, grid.GetDirectNeighbours(new GridArea(5, 5, 2, 3)));

        // Eight water cells among forty with ground; one grass cell in forty-one rounds to nothing, yet the island has grass.
        var shore = new IsometricGrid(Setup(8, 5, (_, v) => v == 4 ? SurfaceType.Water : SurfaceType.Grass));
        Assert.Equal((0.8f, 0.2f), (shore.SurfaceTypePercentages[SurfaceType.Grass], shore.SurfaceTypePercentages[SurfaceType.Water]));
        // 1 / 41 is about 0.024, just under the 0.025 from which a share would round up to 0.05.
        // The row of None stays out of the count, or there would be 82 cells.
        var rocks = new IsometricGrid(Setup(41, 2, (u, v) => v == 1 ? SurfaceType.None : u == 0 ? SurfaceType.Grass : SurfaceType.Rock));
        Assert.Equal((0f, true), (rocks.SurfaceTypePercentages[SurfaceType.Grass], rocks.HasSurfaceType(SurfaceType.Grass)));
        var sea = new IsometricGrid(Setup(3, 3, (u, _) => u == 0 ? SurfaceType.None : SurfaceType.Water));
        Assert.Equal((false, true), (sea.HasSurfaceType(SurfaceType.AnyTypeOfLand), sea.HasSurfaceType(SurfaceType.Water)));
    }

    /// <summary>
    /// Tiles run row by row: with a width of 10, cell 59 is u = 9, v = 5.
    /// </summary>
    private static IslandSetup Setup(int width, int height, Func<int, int, SurfaceType> ground) => new()
    {
        IslandId = IslandId.Vorr1_A,
        GameOrigin = GameOrigin.Vorr1,
        Size = new GridSize(width, height),
        Tiles = [.. Enumerable.Range(0, width * height).Select(cell => ground(cell % width, cell / width))],
        Expansions = [],
        StaticBuildings = [],
        StaticClouds = [],
        WorldMapPosition = default,
        Offset = default,
        IslandBounds = default,
        BackgroundImagesPerRow = 1,
    };

    private sealed class Thing(string id, GridArea area, SurfaceType surface = SurfaceType.AnyTypeOfLand) : IGridObject
    {
        public event Action<IGridObject>? MovedEvent;

        public event Action<IGridObject>? FlippedEvent
        {
            add { }
            remove { }
        }

        public IslandId IslandId => IslandId.Vorr1_A;

        public GridArea Area { get; private set; } = area;

        public bool IsFlipped => false;

        public SurfaceType SurfaceType => surface;

        public string UniqueIdentifier { get; private set; } = id;

        public string BaseKey => "thing";

        /// <summary>
        /// The new area must be in place before the event, which hands its listeners only the
        /// object to read it from.
        /// </summary>
        public void MoveTo(GridArea area)
        {
            Area = area;
            MovedEvent?.Invoke(this);
        }

        public void RefreshUniqueIdentifier() => UniqueIdentifier = Guid.NewGuid().ToString();

        public StorageDictionary Serialize() => new();

        public override string ToString() => BaseKey;
    }
}
