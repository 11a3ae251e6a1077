/*
 * Registers the scenery models of five islands, one method per island. Define gives each method a
 * Piece callback that adds the island's prefix, footprint and atlas, so the island methods deal
 * only with short names and shapes. Most models are a Clump, which spreads a repeating list of
 * plant callbacks over a spiral; the small factories below it make those callbacks, and the shapes
 * themselves come from Wilds and the shared modelling helpers. The model callbacks run when the
 * recipes are prepared, not while Define registers them.
 */
using static Quenbay.Assets.Recipes.Scenery.Wilds;

namespace Quenbay.Assets.Recipes.Scenery;

/// <summary>What stands on land that has not been bought yet: one model for each scenery record of the balance.</summary>
internal sealed class SceneryRecipes : IRecipeSet
{
    /// <summary>
    /// A delegate of its own rather than an Action, because it carries the default size of one cell
    /// that most calls rely on.
    /// </summary>
    private delegate void Piece(string name, Action model, int size = 1);

    public void Define(RecipeBook book)
    {
        // Binds the island: Of("bay") called with "oak" registers "scenery/bayoak" in the atlas
        // "scenery_bay". The prefix lets islands share short names such as "reef", but the same
        // name twice on one island makes the book throw. Sea life uses the same prefixes, so its
        // names must differ too.
        Piece Of(string island) => (name, model, size) =>
            book.Model($"scenery/{island}{name}", model).Footprint(size).InAtlas($"scenery_{island}");

        SunnyBay(Of("bay"));
        AmberDunes(Of("dune"));
        Frostpeak(Of("frost"));
        EmeraldWilds(Of("wild"));
        BlossomHeights(Of("blossom"));
    }

    /// <summary>Plants things on a sunflower spiral, which looks natural and leaves no gaps.</summary>
    private static void Clump(int count, float radius, params Action<float, float>[] plants)
    {
        // The random start turns the whole spiral, so that clumps with the same count do not all
        // face the same way.
        float start = Between(0, Tau) + count;
        for (int i = 0; i < count; i++)
        {
            // The square root spreads the plants evenly over the area instead of crowding the
            // middle. Four plants in a radius of 14 stand about 5.4, 8.9, 11.3 and 13.3 from the
            // centre; the last one stays inside the radius, though its foliage may reach beyond.
            float distance = radius * Sqrt((i + .6f) / count);
            // The list repeats from the start when it runs out, and its first entry stands nearest
            // the centre. Entries beyond the count are not planted, and an empty list would divide
            // by zero. A step of 2.4 radians is close to the golden angle, so neighbours do not
            // line up in rows.
            plants[i % plants.Length](Cos(start + i * 2.4f) * distance, Sin(start + i * 2.4f) * distance);
        }
    }

    /// <summary>
    /// Like the factories below, this draws its random size inside the returned callback, so each
    /// tree gets its own size rather than one shared by the clump.
    /// </summary>
    private static Action<float, float> Trees(Foliage foliage, float scale = 1.1f) =>
        (x, y) => Tree(x, y, scale * Between(.85f, 1.15f), foliage);

    private static Action<float, float> Pines(float scale = 1.1f, bool snowy = false) => (x, y) => Pine(x, y, scale * Between(.8f, 1.2f), snowy);

    /// <summary>
    /// The last argument is the direction from the clump's centre to the palm, converted from
    /// radians to degrees, so it follows from where each palm stands.
    /// </summary>
    private static Action<float, float> Palms(float scale = 1.1f) => (x, y) => Palm(x, y, scale * Between(.8f, 1.15f), Atan2(y, x) / Degree);

    private static Action<float, float> Bushes(Material? flowers = null) => (x, y) => Bush(x, y, Between(4.5f, 7), flowers);

    private static Action<float, float> Rocks(Material stone) => (x, y) => Boulder(x, y, Between(4, 6.5f), material: stone);

    private static void Ferns(float x, float y) => Rosette(x, y, 0, Between(8, 12), 3.4f, .75f, 0x5cc448, 12);

    private static void Agaves(float x, float y) => Rosette(x, y, 0, Between(7, 10), 3, .1f, 0x58b898, 14);

    private static void Cacti(float x, float y) => Cactus(x, y, Between(.8f, 1.2f));

    private static void Canes(float x, float y) => Bamboo(x, y, Between(.9f, 1.3f));

    /// <summary>
    /// One-cell clumps on all islands keep to a radius of 16 or less, and two-cell ones use 32 to
    /// 34. Change the size argument and the radius together, or the plants leave their footprint.
    /// </summary>
    private static void SunnyBay(Piece add)
    {
        add("oak", () => Clump(2, 13, Trees(Foliage.Summer, 1.5f), Bushes()));
        add("oaks", () => Clump(3, 14, Trees(Foliage.Deep, 1.2f), Trees(Foliage.Summer), Bushes(White)));
        add("birches", () => Clump(3, 13, (x, y) => Birch(x, y, Between(.9f, 1.3f))));
        add("firs", () => Clump(3, 14, Pines(1.25f), Pines(.95f)));
        add("maple", () => Clump(3, 14, Trees(Foliage.Autumn), Bushes(), Trees(Foliage.Deep, .9f)));
        add("orchard", () => Clump(2, 14, (x, y) => FruitTree(x, y, Red), Trees(Foliage.Summer)));
        add("thicket", () => Clump(5, 15, Bushes(Pink), Rocks(GreyRock), Bushes(), Bushes(Yellow)));
        add("grove", () => Clump(9, 33, Trees(Foliage.Deep, 1.45f), Trees(Foliage.Summer, 1.2f), Trees(Foliage.Lime), Bushes()), 2);
        add("pinewood", () => Clump(10, 33, Pines(1.4f), Trees(Foliage.Deep), Pines(), Pines(.9f), Rocks(GreyRock)), 2);
        add("palm", () => Clump(1, 5, Palms(1.2f)));
        add("palms", () => Clump(3, 10, Palms(), Palms(.85f), Rocks(Stone)));
        add("driftwood", Driftwood);
        add("reef", () => Reef(GreyRock));
    }

    private static void AmberDunes(Piece add)
    {
        Action<float, float> acacias = (x, y) => Umbrella(x, y, 1.2f, new Foliage(0x5c8c30, 0xbcd454));
        add("saguaro", () => Clump(2, 12, (x, y) => Cactus(x, y, 1.6f), Rocks(RedRock)));
        add("cacti", () => Clump(4, 14, Cacti, Agaves, Cacti, Rocks(RedRock)));
        add("agaves", () => Clump(3, 13, Agaves, Rocks(RedRock), Agaves));
        add("acacia", () => Clump(2, 10, acacias, Agaves));
        add("ruin", Ruin);
        add("thorns", () => Clump(8, 32, acacias, Agaves, Rocks(RedRock), Cacti, Palms()), 2);
        add("hoodoo", () => Clump(2, 11, (x, y) => Stack(x, y, 10, 6, RedRock), (x, y) => Stack(x, y, 7, 3, RedRock)));
        add("boulders", () => Stones(RedRock, 12));
        add("arch", RockArch, 2);
        add("datepalms", () => Clump(4, 13, Palms(1.3f), Palms(), Bushes()));
        add("oleander", () => Clump(4, 14, Bushes(Pink), Palms(.8f), Bushes(Red), Ferns));
        add("palm", () => Clump(2, 8, Palms(), Agaves));
        add("stones", () => Stones(Stone, 7));
        add("reef", () => Reef(RedRock));
    }

    private static void Frostpeak(Piece add)
    {
        Action<float, float> drifts = (x, y) => Boulder(x, y, Between(5, 8), .6f, material: Ice);
        add("fir", () => Clump(2, 11, Pines(1.7f, true), drifts));
        add("firs", () => Clump(3, 14, Pines(1.3f, true), Pines(1, true)));
        add("saplings", () => Clump(5, 16, Pines(.75f, true), Pines(.6f, true), drifts));
        add("larch", () => Clump(3, 13, Pines(1.3f), (x, y) => Bush(x, y, 5, Red), Pines(.9f, true)));
        add("drift", () => Clump(4, 14, Rocks(GreyRock), Pines(1.1f, true), drifts));
        add("forest", () => Clump(11, 34, Pines(1.6f, true), Pines(1.2f, true), Pines(.95f, true)), 2);
        add("boulders", () =>
        {
            Stones(GreyRock, 12);
            // The snow cap shares the position (-3, -3) with the largest boulder in Stones and has
            // to move with it.
            Dome(-3, -3, 9, 7.5f, Snow, .5f);
        });
        // The lean grows by 3 degrees for each unit from the centre, so the cluster fans out: a
        // crystal at x = 5 rolls by 15 degrees, while one near the middle stands almost upright.
        add("crystals", () => Clump(7, 9, (x, y) => At(x, y, 0, Crystal, scale: Between(.6f, 1.3f), tilt: -y * 3, roll: x * 3)));
        add("pine", () => Clump(3, 13, Pines(1.2f, true), Rocks(GreyRock)));
        add("iceberg", () =>
        {
            Reef(Ice);
            Boulder(-2, -3, 8, 3, material: Ice);
        });
    }

    private static void EmeraldWilds(Piece add)
    {
        Action<float, float> giants = (x, y) => Umbrella(x, y, Between(1.35f, 1.65f), Rainforest);
        Action<float, float> bananas = (x, y) => Banana(x, y, Between(11, 20));
        add("kapok", () => Clump(4, 13, giants, Ferns, Bushes(), Ferns));
        add("palms", () => Clump(5, 14, Palms(1.4f), Palms(), Ferns, Bushes(Red), Ferns));
        add("bananas", () => Clump(4, 14, bananas, bananas, Ferns));
        add("bamboo", () => Clump(4, 12, Canes, Canes, Canes, Ferns));
        add("ferns", () => Clump(5, 15, Trees(Rainforest, 1.2f), Ferns, Bushes(Orange), Ferns, Bushes(Pink)));
        add("flametree", () => Clump(3, 12, (x, y) => Umbrella(x, y, 1.15f, Foliage.Summer, Red), Ferns, Ferns));
        add("canopy", () => Clump(11, 33, giants, Trees(Rainforest, 1.4f), Palms(1.4f), Trees(Foliage.Summer), bananas, Ferns), 2);
        add("idol", Idol, 2);
        add("mangrove", () =>
        {
            // Each root is a quarter arc that leaves the trunk at height 10 for t = 0 and meets
            // the ground 10 units out for t = 1. Around repeats it seven times about the trunk.
            Around(7, 0, _ => Tube(t => new(Sin(t * PI / 2) * 10, 0, Cos(t * PI / 2) * 10), .9f, DarkWood));
            Tree(0, 0, 1.05f, Rainforest, 7);
        });
        add("reeds", () => Clump(4, 14, Reeds));
        add("toadstools", () => Clump(4, 13, (x, y) => Toadstool(x, y, Between(.6f, 1.3f)), Ferns));
        add("palm", () => Clump(2, 8, Palms(1.25f), Palms(.9f)));
        add("driftwood", Driftwood);
        add("reef", () => Reef(new Material(Rgb(0x86727c)).With(Pattern.Rock)));
    }

    private static void BlossomHeights(Piece add)
    {
        var paleBlossom = new Foliage(0xec8cb4, 0xffe8f0);
        Action<float, float> gardenPines = (x, y) => Umbrella(x, y, Between(.85f, 1.05f), Foliage.Deep);
        add("cherry", () => Clump(2, 12, Trees(Foliage.Blossom, 1.45f), Bushes()));
        add("cherries", () => Clump(3, 14, Trees(paleBlossom, 1.15f), Trees(Foliage.Blossom, .9f), Bushes(White)));
        add("maple", () => Clump(3, 12, (x, y) => Umbrella(x, y, 1, new Foliage(0xc03838, 0xff7c54)), Rocks(GreyRock), Bushes()));
        add("cedars", () => Clump(3, 13, Pines(1.5f), Pines(1.15f)));
        add("bamboo", () => Clump(4, 12, Canes));
        add("azaleas", () => Clump(5, 15, Trees(Foliage.Summer), Bushes(Pink), Bushes(Purple), Rocks(GreyRock), Bushes(White)));
        add("grove", () => Clump(9, 33, Trees(Foliage.Deep, 1.4f), Trees(paleBlossom, 1.25f), Pines(1.3f), Trees(Foliage.Blossom), Bushes()), 2);
        add("crag", () =>
        {
            Stack(0, 0, 12, 4, GreyRock);
            // The height follows from the column below: the fourth boulder is placed at 3 × 12 ×
            // .58 ≈ 21 and is about 8 in size, so 27 roots the pine in its top. Change the radius
            // or count of the stack and this must change too.
            At(0, 0, 27, () => Umbrella(0, 0, .55f, Foliage.Deep));
        });
        add("pine", () => Clump(2, 10, gardenPines, Rocks(GreyRock)));
        add("boulders", () => Stones(GreyRock, 12));
        add("shorepine", () => Clump(1, 4, gardenPines));
        add("stones", () => Stones(GreyRock, 7));
        add("reef", () => Reef(GreyRock));
    }

    /// <summary>
    /// The profile pairs a radius with a height. It widens up to 14, then closes to a point at 19,
    /// and six faceted segments give it flat sides.
    /// </summary>
    private static void Crystal() =>
        Lathe(0, 0, 0, new Material(Rgb(0x84d8fc)).Lit(.35f).Shiny, [(2.4f, 0), (3.2f, 14), (0, 19)], segments: 6, shading: Shading.Faceted);

    private static void Ruin()
    {
        Material sandstone = new Material(Rgb(0xf4dcac)).With(Pattern.Ribs);
        Box(-3, -4, 0, 26, 12, 2.4f, Stone);
        // The columns start at 2, slightly sunk into a platform 2.4 high, so no gap shows. The
        // whole one ends at 2 + 23 = 25, where its capital sits; the short one is the broken
        // stump, and the rod is a fallen piece on the ground in front.
        Cylinder(-10, -4, 2, 3.4f, 23, sandstone, 3);
        Box(-10, -4, 25, 8.5f, 8.5f, 2.4f, Stone);
        Cylinder(4, -4, 2, 3.4f, 11, sandstone);
        Rod(new(2, 9, 2.6f), new(13, 5, 2.6f), 3, sandstone);
        Agaves(-10, 9);
    }

    private static void RockArch()
    {
        // Fifteen boulders follow half an ellipse, from 24 on one side over a top of 34 to 24 on
        // the other; the inclusive bound is what sets the second foot.
        for (int i = 0; i <= 14; i++)
        {
            float across = Cos(i * PI / 14) * 24;
            // Boulders shrink from about 12.3 at the feet to 7.5 at the crown. Scaling x by .9 and
            // y by -.45 runs the arch diagonally across its cells.
            Boulder(across * .9f, across * -.45f, 7.5f + Abs(across) * .2f, 1.2f, Sin(i * PI / 14) * 34, RedRock.Shade(Between(.95f, 1.1f)));
        }

        Cacti(10, 22);
    }

    private static void Idol()
    {
        Material mossy = new Material(Rgb(0xa4b494)).With(Pattern.Masonry);
        Box(0, 0, 0, 36, 36, 4, mossy);
        // This block is 18 deep, so its front face lies at y = 9. Brow, nose, mouth and eyes are
        // placed at 9 or 10 to stand out from it, and would sink in or float if the depth changed
        // alone.
        Box(0, 0, 4, 20, 18, 30, mossy, 2.4f, 4);
        Box(0, 9, 25, 19, 4, 3, mossy);
        Taper(0, 10, 15, 6.5f, 5, 11, mossy, .5f);
        Box(0, 9, 9.5f, 10, 1, 2, Dark);
        foreach (int side in Signs)
        {
            Disc(side * 5.4f, 9, 22.4f, 2, .6f, Teal.Lit(.6f));
            Ferns(side * 24, 24);
        }

        // The block ends at 4 + 30 = 34, so a bush at 32 looks rooted in the top.
        Bush(-3, -2, 7, Red, 32);
        Tree(-25, -22, 1.4f, Rainforest);
        Palm(24, -22, 1.3f, -30);
        Banana(-28, 6, 15);
    }
}
