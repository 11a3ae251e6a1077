/*
 * Builds a whole town in its constructor and paints it in Draw. The constructor reads the island's
 * map, then fills the shared list of pieces and set of taken cells in a fixed order: mapped
 * buildings, roads, random buildings in the first blocks, then signs, chests, clouds and scenery
 * in the others. That order matters, because TryPlace refuses a cell that an earlier step has
 * claimed. Balance settings decide which kinds belong to the island, how big they are and what
 * ground they need. Draw changes none of this, so it can be called repeatedly.
 */
using Quenbay.Assets.Baking;
using Quenbay.Assets.Recipes.Terrain;
using Quenbay.Assets.Recipes.Tiles;

namespace Quenbay.Assets.Previews;

/// <summary>An island as it might look early in a game: a town on its first blocks, and wild land for sale round it.</summary>
internal sealed class SampleTown
{
    private const int BlockSize = 8;

    /// <summary>
    /// Cuts a line at its first two dots or equals signs, so "mill.speed = 1.5" becomes "mill",
    /// "speed" and "1.5"; lines with fewer parts are dropped. The fixed file order also fixes the
    /// order of the keys, on which the random picks depend.
    /// </summary>
    private static readonly ILookup<string, string[]> Balance = Directory
        .EnumerateFiles(Path.Combine(SourceFiles.RepositoryRoot, "content/balance"), "*.properties")
        .Order(StringComparer.Ordinal)
        .SelectMany(File.ReadLines)
        .Select(line => line.Split(['.', '='], 3, StringSplitOptions.TrimEntries))
        .Where(parts => parts.Length == 3)
        .ToLookup(parts => parts[0]);

    private readonly Dictionary<string, SpriteImage> _sprites;
    /// <summary>
    /// Each town has its own dice, made from the same number, so towns built in parallel share no
    /// state. Adding or moving a draw shifts the ones after it.
    /// </summary>
    private readonly Dice _dice = new(11);
    private readonly HashSet<(int U, int V)> _taken = [];
    /// <summary>
    /// Order sorts back to front and also picks the layer: below 0 lies under the shadows, 1000 and
    /// up is cloud.
    /// </summary>
    private readonly List<(string Name, Vector2 Point, float Order)> _pieces = [];

    public SampleTown(string islandId, Dictionary<string, SpriteImage> sprites)
    {
        _sprites = sprites;
        Map = new IslandMap(islandId);
        Background = $"backgrounds/{islandId.ToLowerInvariant()}";
        // Words 0 and 1 are the block's position, counted in blocks; word 2 is the number of
        // scenery pieces, read just for blocks outside the first town.
        var blocks = Map.Section("expansions").Select(words => (X: int.Parse(words[0]), Y: int.Parse(words[1]), Words: words)).ToList();
        var first = blocks.Where(block => block.Words.Contains("initial")).ToList();
        var town = first.SelectMany(block => Cells(block.X, block.Y)).ToList();
        Centre = Map.ToPixel(new Vector2((float)town.Average(cell => cell.U), (float)town.Average(cell => cell.V)));

        foreach (var words in Map.Section("buildings"))
        {
            var sprite = SpriteName("buildings", words[0] == "forgeBuilding" ? "forge" : words[0]);
            TryPlace(sprite, (int.Parse(words[1]), int.Parse(words[2])), Size(words[0]));
        }

        LayRoads([.. town.Where(cell => Map.IsLand(cell.U, cell.V) && Map[cell.U, cell.V] != Ground.Beach)]);
        Build(town);
        // Except compares the Words arrays by reference, which works because both lists hold the
        // same arrays.
        foreach (var (x, y, words) in blocks.Except(first))
        {
            var corner = (U: x * BlockSize, V: y * BlockSize);
            // A distance of 1 means the block shares an edge with the first town. In a block whose
            // corner is (16, 8), the sign covers u 19 to 20 and v 11 to 12, and the chest sits
            // clear of it on (22, 10).
            if (first.Any(block => Math.Abs(block.X - x) + Math.Abs(block.Y - y) == 1))
            {
                TryPlace($"expansion/sign_{Footing(corner.U + 4, corner.V + 4)}.anim.0", (corner.U + 4, corner.V + 4), 2);
                TryPlace($"expansion/chest_locked_{Footing(corner.U + 6, corner.V + 2)}", (corner.U + 6, corner.V + 2), 1);
            }
            else if (!words.Contains("noclouds"))
            {
                // Clouds claim no cells, so scenery still grows beneath them. The remainder gives
                // neighbours different pictures: block (2, 1) gets 1 and block (3, 1) gets 2.
                _pieces.Add(($"clouds/block_{(x + y * 2) % 3}", new Vector2(corner.U + BlockSize, corner.V + BlockSize), 1000 + x + y));
            }

            Overgrow([.. Cells(x, y)], int.Parse(words[2]));
        }
    }

    public IslandMap Map { get; }

    public string Background { get; }

    public Vector2 Centre { get; }

    public void Draw(SKCanvas canvas)
    {
        // Three passes over one sorted list: roads, then all shadows, then the rest, so that
        // shadows fall on roads but not on buildings. A name without a sprite is skipped, which
        // lets pieces be added without checking for a shadow or front.
        var ordered = _pieces.OrderBy(piece => piece.Order).ToList();
        Layer(piece => piece.Order < 0, "");
        Layer(_ => true, ".shadow");
        Layer(piece => piece.Order >= 0, "", ".anim.0");

        void Layer(Func<(string Name, Vector2 Point, float Order), bool> includes, params string[] suffixes)
        {
            foreach (var (name, point, _) in ordered.Where(includes))
            {
                foreach (var sprite in suffixes.Select(suffix => _sprites.GetValueOrDefault(name + suffix)).OfType<SpriteImage>())
                {
                    canvas.DrawSprite(sprite, Map.ToPixel(point).X, Map.ToPixel(point).Y);
                }
            }
        }
    }

    /// <summary>
    /// Takes the first record when a setting is repeated, and gives null when the key or the
    /// setting is missing.
    /// </summary>
    private static string? Setting(string key, string name) => Balance[key].FirstOrDefault(parts => parts[1] == name)?[2];

    private static string SpriteName(string group, string key) => $"{group}/{key.ToLowerInvariant()}";

    private static int Size(string key) => int.Parse(Setting(key, "blocksX") ?? "1");

    private static IEnumerable<(int U, int V)> Square(int u, int v, int size) =>
        Enumerable.Range(0, size * size).Select(i => (u + i % size, v + i / size));

    private static IEnumerable<(int U, int V)> Cells(int x, int y) => Square(x * BlockSize, y * BlockSize, BlockSize);

    private string Footing(int u, int v) => Map.IsLand(u, v) ? "land" : "water";

    private T Pick<T>(IReadOnlyList<T> options) => options[(int)(_dice.Next() * options.Count)];

    /// <summary>
    /// The front is the cell with the largest u and v, and the footprint reaches back from it. With
    /// front (10, 7) and size 2 it covers u 9 to 10 and v 6 to 7, and the order is 17, the sum of
    /// the coordinates of its middle. On failure nothing is claimed or added.
    /// </summary>
    private bool TryPlace(string sprite, (int U, int V) front, int size, Func<(int U, int V), bool>? suits = null)
    {
        var cells = Square(front.U - size + 1, front.V - size + 1, size).ToList();
        if (!cells.All(cell => !_taken.Contains(cell) && (suits?.Invoke(cell) ?? true)))
        {
            return false;
        }

        _taken.UnionWith(cells);
        _pieces.Add((sprite, new Vector2(front.U + 1, front.V + 1), front.U + front.V + 2 - size));
        return true;
    }

    private List<string> Kinds(string group, Func<string, bool> belongs) =>
        [.. Balance.Select(record => record.Key).Where(key => belongs(key) && _sprites.ContainsKey(SpriteName(group, key)))];

    /// <summary>
    /// A kind without a surface setting suits no cell, since null matches neither name.
    /// </summary>
    private bool Suits(string key, (int U, int V) cell) =>
        Setting(key, "surface") == "AnyTypeOfLand" ? Map.IsLand(cell.U, cell.V) : Setting(key, "surface") == $"{Map[cell.U, cell.V]}";

    private bool TryPlaceWithin(List<(int U, int V)> cells, string group, string key, (int U, int V) front) =>
        TryPlace(SpriteName(group, key), front, Size(key), cell => cells.Contains(cell) && Suits(key, cell));

    private void Build(List<(int U, int V)> cells)
    {
        var kinds = Kinds("buildings", key => Setting(key, "game") == Map.Origin && Setting(key, "type") is not ("wonder" or "forge"));
        foreach (var key in kinds.OrderBy(_ => _dice.Next()))
        {
            // Any is used for its early stop: it tries cells in random order until one takes the
            // building, so each kind stands at most once.
            _ = cells.OrderBy(_ => _dice.Next()).Any(cell => TryPlaceWithin(cells, "buildings", key, cell));
        }
    }

    private void Overgrow(List<(int U, int V)> cells, int count)
    {
        var kinds = Kinds("scenery", key => Setting(key, "games") == $"[{Map.Origin}]");
        foreach (var cell in cells.OrderBy(_ => _dice.Next()))
        {
            var fitting = kinds.FindAll(key => Suits(key, cell));
            // The front cell is checked first to pick a kind, then TryPlaceWithin checks the whole
            // footprint. A failed try leaves the count alone, so fewer pieces than asked may grow.
            if (count > 0 && fitting.Count > 0 && TryPlaceWithin(cells, "scenery", Pick(fitting), cell))
            {
                count--;
            }
        }
    }

    private void LayRoads(HashSet<(int U, int V)> land)
    {
        // The pattern is laid out from the town's lowest u and v. Min throws if there is no land.
        var (left, top) = (land.Min(cell => cell.U), land.Min(cell => cell.V));
        HashSet<(int U, int V)> Lines(Func<int, int, bool> isOn) => [.. land.Where(cell => isOn(cell.U - left, cell.V - top))];
        (string Kind, HashSet<(int U, int V)> Cells, string[] Agents)[] ways =
        [
            ("road", Lines((u, v) => v is 4 or 9 || (u is 4 or 13 && v < 9)), ["hatchback", "saloon", "taxi", "bus", "icecreamvan"]),
            ("path", Lines((u, v) => (u == 4 && v >= 9 && v <= 13) || (v == 13 && u is >= 4 and < 13)), ["stroller", "shopper", "child"]),
            ("river", Lines((u, v) => (u == 8 && v >= 7) || (v == 7 && u is > 5 and < 8)), ["speedboat", "sailboat"]),
        ];
        foreach (var (u, v) in land)
        {
            // Keeps the order of the ways, so a road goes over a path and either goes over a
            // river. The cell 8 along and 9 down has road and river, which makes "roadoverwater".
            var here = ways.Where(way => way.Cells.Contains((u, v))).ToList();
            if (here.Count == 0)
            {
                continue;
            }

            var upper = here[0];
            // Adds up the flags of the sides where the upper way goes on, which picks the sprite's
            // shape.
            var sides = Way.Compass
                .Where(side => upper.Cells.Contains((u + (int)side.Outwards.X, v + (int)side.Outwards.Y)))
                .Sum(side => (int)side.Side);
            var name = $"roads/{string.Join("over", here.Select(way => way.Kind)).Replace("overriver", "overwater")}.{sides}";
            _taken.Add((u, v));
            _pieces.Add((name, new Vector2(u + 1, v + 1), u + v - 1000));
            // The front part sorts after an agent on the same cell, at 1.9 against 1.1, so it
            // covers the agent.
            _pieces.Add(($"{name}.front", new Vector2(u + 1, v + 1), u + v + 1.9f));
            // Agents go on straight pieces alone, because their headings cover just the two axes.
            if ((Sides)sides is Sides.AlongU or Sides.AlongV && _dice.Next() < .4f)
            {
                var alongU = (Sides)sides == Sides.AlongU;
                var heading = upper.Kind == "path" ? $"{(alongU ? 3 : 2)}.anim.1" : alongU ? "10" : "7";
                var lane = upper.Kind == "path" ? .6f : .7f;
                var place = alongU ? new Vector2(u + .5f, v + lane) : new Vector2(u + lane, v + .5f);
                _pieces.Add(($"agents/{Pick(upper.Agents)}.{heading}", place, u + v + 1.1f));
            }
        }
    }
}
