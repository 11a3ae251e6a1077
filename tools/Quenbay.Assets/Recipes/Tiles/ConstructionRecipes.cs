/*
 * Defines eleven floor pictures and a scaffold model for four sides at three stages. Each floor is
 * painted by GroundTile.Paint, which calls Earth for the colour of each sample and then draws the
 * optional stock model on top. The Edges of a floor name its outer sides: only these get a striped
 * border, so inner sides run on into the next cell. Scaffold builds one side only, and the other
 * three come from turning it.
 */
namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>The ground of a building site, and the scaffolding that is stacked round it.</summary>
internal sealed class ConstructionRecipes : IRecipeSet
{
    // The yard lifts each layer of scaffolding by 25 world units.
    private const float LayerHeight = 25 / 1.531f;

    private static readonly (string Name, Sides Edges, Action? Stock)[] Floors =
    [
        ("n", Sides.NorthEast | Sides.NorthWest, SandHeap), ("ne", Sides.NorthEast, null),
        ("e", Sides.NorthEast | Sides.SouthEast, Timber), ("se", Sides.SouthEast, null),
        ("s", Sides.SouthEast | Sides.SouthWest, Cones), ("sw", Sides.SouthWest, null),
        ("w", Sides.SouthWest | Sides.NorthWest, Bricks), ("nw", Sides.NorthWest, null),
        ("center_0", Sides.None, Bricks), ("center_1", Sides.None, Mixer), ("center_2", Sides.None, Timber),
    ];

    public void Define(RecipeBook book)
    {
        book.Pictures("construction/floor", () => Floors.Select(floor => GroundTile.Paint(
                $"construction/floor_{floor.Name}", point => Earth(floor.Edges, point), floor.Stock)))
            .InAtlas("construction")
            .DependsOn("tools/Quenbay.Assets/Modelling");

        // Scaffold stands at y 14.5 to 19, the outward direction of the south-west side, so sw is
        // the one with no turn.
        foreach ((string side, float turn) in ((string, float)[])[("sw", 0), ("nw", 90), ("ne", 180), ("se", 270)])
        {
            // The foreach gives each lambda its own stage; the counter of a for loop would be
            // shared by all three.
            foreach (int stage in Enumerable.Range(0, 3))
            {
                book.Model($"construction/scaffold_{side}.{stage}", () => Scaffold(stage)).Footprint(1).Turned(turn).WithoutShadow();
            }
        }
    }

    private static Vector3? Earth(Sides edges, Vector2 point)
    {
        // Distance towards the nearest outer side, or 0 where no outer side lies that way. For the
        // s floor, point (.45, .2) gives .45 towards the south-east, which falls in the border
        // from .43 to .49. The stripe value is then Fraction(2.6) = .6, so the dark colour is
        // used. Past .49 the sample is clear.
        float edge = Way.Compass.Max(side => (edges & side.Side) != 0 ? Vector2.Dot(point, side.Outwards) : 0);
        if (edge > .43f)
        {
            return edge > .49f ? null : Rgb(Fraction((point.X + point.Y) * 4) < .5f ? 0xffc93a : 0x46506a);
        }

        // The noise minus itself a little further along v gives its slope, which lights one flank
        // of each clod and shades the other.
        float clods = GroundTile.Mottle(point, 16) - GroundTile.Mottle(point + new Vector2(0, .02f), 16);
        return Rgb(0xd4a468) * (1 + GroundTile.Mottle(point, 4) * .2f + clods * .22f - SmoothStep(.34f, .43f, edge) * .12f);
    }

    private static void Scaffold(int stage)
    {
        const float outer = 19;
        const float inner = 14.5f;
        float height = stage == 0 ? LayerHeight * .55f : LayerHeight;
        foreach (float x in (float[])[-outer, 0, outer])
        {
            Rod(new(x, outer, 0), new(x, outer, height), .65f, Blue);
            Rod(new(x, inner, 0), new(x, inner, height), .5f, Steel);
            Rod(new(x, inner, height - 1), new(x, outer, height - 1), .45f, Steel);
        }

        // Stages add up: 0 has short posts and ties, 1 has full height with braces, and 2 also
        // gets the deck and toe board.
        if (stage >= 1)
        {
            Rod(new(-outer, outer, 1), new(0, outer, height - 1), .45f, Steel);
            Rod(new(outer, outer, 1), new(0, outer, height - 1), .45f, Steel);
            Rod(new(-outer, outer, height / 2), new(outer, outer, height / 2), .45f, Yellow);
        }

        if (stage == 2)
        {
            Box(0, (outer + inner) / 2, height - 1.2f, 39, 5.4f, 1.1f, Deck);
            Box(0, outer + .5f, height - 2, 39, .7f, 2.2f, Orange);
        }
    }

    private static void SandHeap()
    {
        Lathe(0, 0, 0, Sand, [(11, 0), (7, 3), (3, 7), (0, 8)], shading: Shading.Smooth);
        Rod(new(3, 4, 3), new(6, 8, 13), .5f, Wood);
    }

    private static void Timber()
    {
        for (int i = 0; i < 7; i++)
        {
            // Integer division stacks the seven planks in layers of three, three and one: i = 6
            // lands at y -3.6, z 4. Layers are 2 apart and planks 1.8 thick, which leaves a thin
            // gap.
            Box(Between(-1.5f, 1.5f), i % 3 * 3.6f - 3.6f, i / 3 * 2, 22, 3.2f, 1.8f, Wood.Shade(Between(1, 1.2f)));
        }
    }

    private static void Bricks()
    {
        Box(0, 0, 0, 18, 14, 1.4f, Wood);
        Box(-2, 0, 1.4f, 11, 11, 7.8f, Terracotta.With(Pattern.Brick));
        Box(5, 1, 1.4f, 5, 9, 2.6f, Terracotta.With(Pattern.Brick));
    }

    private static void Mixer()
    {
        Box(0, 0, 2, 11, 6, 1.5f, Dark);
        Disc(-3, 3, 2.2f, 2.2f, 1, Dark);
        // The profile turns back inwards at the rim and drops to (0, 5), so the drum has a hollow
        // mouth instead of a flat lid.
        At(-2, 0, 5, () => Lathe(0, 0, 0, Orange, [(0, 0), (4.4f, .6f), (5, 4), (2.8f, 9), (2, 9), (0, 5)]), roll: 40);
    }

    private static void Cones() => Around(3, 8, _ =>
    {
        Box(0, 0, 0, 4.6f, 4.6f, .6f, Orange);
        Cone(0, 0, .6f, 1.9f, 6, Orange);
        // At this height the cone beneath has narrowed to a radius of about 1.27, so a band
        // starting at 1.4 stands clear of it.
        Cylinder(0, 0, 2.6f, 1.4f, 1.3f, White, 1);
    });
}
