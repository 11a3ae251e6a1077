/*
 * Turns the cell map into smooth distance fields for coast, rock, turf, sand, mud and sea, and
 * combines them in At into the Site that the shaders work from. The constructor builds the fields
 * once; At then only samples them and adds fine noise. Height climbs in steps from the sea through
 * shore and rock to turf, with the Highland on top.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Turns an island's square cells into natural edges and heights.</summary>
internal sealed class Landform
{
    /// <summary>Turf lies at height 0, where everything is built; the sea lies this far below it.</summary>
    public const float SeaLevel = -15;

    /// <summary>The width in cells over which a bank or a cliff climbs.</summary>
    public const float BankWidth = .06f;

    public const float OpenSeaDepth = 7;

    private readonly IslandMap _map;
    private readonly Field _coast;
    private readonly Field _rock;
    private readonly Field _turf;

    public Landform(IslandMap map, Climate climate)
    {
        _map = map;
        Ground highGround = climate.Relief is Relief.Hills or Relief.Volcano ? Ground.Grass : Ground.Rock;
        // Sea cells take the kind of the nearest land, so a layer runs on past the shore and the
        // coast alone decides where it ends. Mountain cells count as the ground their relief
        // stands on.
        Ground Cover(int u, int v) => NearestLand(u, v) is var ground && ground == Ground.Mountain ? highGround : ground;

        _coast = Roughened(Field.DistanceInside(map.Size, map.IsLand), seed: 3, grow: .36f);
        _rock = Roughened(Inside((u, v) => Cover(u, v) == Ground.Rock), seed: 17, grow: .25f);
        _turf = Roughened(Inside((u, v) => Cover(u, v) is Ground.Grass or Ground.Jungle or Ground.Snow), seed: 41, grow: .1f);
        Sand = Inside((u, v) => Cover(u, v) == Ground.Sand);
        Mud = Inside((u, v) => Cover(u, v) == Ground.Mud);
        HashSet<(int, int)> sea = FloodSea();
        Tide = Field.DistanceInside(map.Size, (u, v) => !IsOnGrid(u, v) || sea.Contains((u, v)));
        Highland = new Highland(map, climate.Relief);
    }

    public Field Sand { get; }

    public Field Mud { get; }

    /// <summary>The distance inside the sea proper, which tells it from lakes.</summary>
    public Field Tide { get; }

    public Highland Highland { get; }

    public static float Climb(float distance) => Saturate(distance / BankWidth);

    public Site At(Vector2 point)
    {
        // The shore lies low and so shows further down the screen; set back, it stays under the cells it belongs to.
        float coast = _coast[point + new Vector2(.15f)];
        if (coast < -.3f)
        {
            return new Site(point, SeaLevel, coast, coast, coast, 0);
        }

        float chips = Noise.Value(point.X * 3.1f, point.Y * 3.1f) - .5f;
        float tufts = Noise.Value(point.X * 9, point.Y * 9) - .5f;
        float rock = Min(_rock[point], coast + .05f) + chips * .26f + tufts * .04f;
        // Turf is held .24 cells behind the coast, while rock may reach .05 past it, before the
        // noise is added.
        float turf = Min(_turf[point], coast - .24f) + chips * .1f + tufts * .05f;
        // The shore climbs from -15 to -9 over 1.2 cells; rock then lifts it to -3 and turf to 0.
        // Turf comes last, so it overrides the layers below.
        float height = SeaLevel + 6 * SmoothStep(0, 1.2f, coast);
        height = Mix(height, -3, Climb(rock));
        height = Mix(height, 0, Climb(turf));
        float mountain = Highland.Height[point] * SmoothStep(0, .7f, coast);
        return new Site(point, height + mountain, coast, rock, turf, mountain);
    }

    private bool IsOnGrid(int u, int v) => u >= -1 && v >= -1 && u <= _map.Size && v <= _map.Size;

    /// <summary>
    /// Works out the cells beforehand, with a ring of one around the grid, because contains may
    /// search 49 cells each time.
    /// </summary>
    private Field Inside(Func<int, int, bool> contains)
    {
        var cells = Enumerable.Range(-1, _map.Size + 2);
        HashSet<(int, int)> set = [.. cells.SelectMany(u => cells.Where(v => contains(u, v)).Select(v => (u, v)))];
        return Field.DistanceInside(_map.Size, (u, v) => set.Contains((u, v)));
    }

    // Edges wander outwards more than inwards, so that no building stands over the water.
    private Field Roughened(Field field, float seed, float grow) => new(_map.Size, 10, point =>
    {
        float broad = Noise.Value(point.X * .45f + seed, point.Y * .45f) - .5f;
        float fine = Noise.Value(point.X * 1.3f, point.Y * 1.3f + seed) - .5f;
        // For noise between 0 and 1 the two terms move an edge by up to .3 + .12 = .42 cells. With
        // the coast's grow of .36 it draws back .06 at most but can gain .78.
        return field[point] + grow + broad * .6f + fine * .24f;
    });

    private Ground NearestLand(int u, int v)
    {
        const int reach = 3;
        Ground nearest = Ground.OpenSea;
        int best = int.MaxValue;
        for (int du = -reach; du <= reach; du++)
        {
            for (int dv = -reach; dv <= reach; dv++)
            {
                // Land finds itself at distance 0. The strict comparison leaves ties to the first
                // cell met, and with no land in reach the result is open sea.
                if (du * du + dv * dv < best && _map.IsLand(u + du, v + dv))
                {
                    best = du * du + dv * dv;
                    nearest = _map[u + du, v + dv];
                }
            }
        }

        return nearest;
    }

    private HashSet<(int, int)> FloodSea()
    {
        HashSet<(int, int)> sea = [];
        Stack<(int U, int V)> open = new([(-1, -1)]);
        while (open.TryPop(out var cell))
        {
            // Starts on the ring outside the grid, which is open sea and joins all sides. Steps
            // are never diagonal, so water that touches the sea only at a corner stays a lake. A
            // failed Add ends the walk on visited cells.
            if (IsOnGrid(cell.U, cell.V) && !_map.IsLand(cell.U, cell.V) && sea.Add(cell))
            {
                foreach (int step in Signs)
                {
                    open.Push((cell.U + step, cell.V));
                    open.Push((cell.U, cell.V + step));
                }
            }
        }

        return sea;
    }
}
