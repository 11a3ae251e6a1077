/*
 * Registers nine souvenir pictures, all at the same size, and models each one in a method of its
 * own. The models are built upwards from height zero, with parts resting on or sunk into those
 * below, so a changed height has to be carried to the parts above it. Lathe takes its outline as
 * pairs of radius and height. The three materials declared here are shared by the methods.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The souvenirs that the wonders make: three for the colossus, three for the pyramid and three for the ice palace.</summary>
internal sealed class SouvenirIcons : IRecipeSet
{
    private const int Size = 320;

    private static readonly Material Bronze = new(Rgb(0xd08a3c), Pattern.Metal, Gloss: .6f, Glow: .1f);
    private static readonly Material Flame = new(Rgb(0xffa22a), Glow: .9f);
    private static readonly Material Ice = new(Rgb(0x9fe8ff), Pattern.Glass, Gloss: .7f, Glow: .45f);

    public void Define(RecipeBook book)
    {
        book.Standing("souvenir_a1", Figurine, Size);
        book.Standing("souvenir_a2", Lantern, Size);
        book.Standing("souvenir_a3", Torch, Size);
        book.Standing("souvenir_b1", SandPyramid, Size);
        book.Standing("souvenir_b2", Scarab, Size);
        book.Standing("souvenir_b3", SunVase, Size);
        book.Standing("souvenir_c1", SnowGlobe, Size);
        book.Standing("souvenir_c2", FrostCrystal, Size);
        book.Standing("souvenir_c3", IceCrown, Size);
    }

    /// <summary>
    /// The outline starts and ends at radius 0, which closes it below and above. Its top is at 4.5,
    /// the height at which Figurine starts the statue.
    /// </summary>
    private static void Plinth(Material material) => Lathe(0, 0, 0, material, [(0, 0), (11, 0), (11, 3), (9, 4.5f), (8, 4.5f), (0, 4.5f)]);

    // A little statue on a stone plinth, its torch held high.
    private static void Figurine()
    {
        Plinth(Stone);
        Lathe(0, 0, 4.5f, Bronze, [(0, 0), (5, 0), (4.2f, 9), (3.4f, 16), (0, 17)]);
        Ball(0, 0, 24, 3.6f, Bronze);
        Rod(new(2.5f, 0, 18), new(6, 0, 28), 1.4f, Bronze);
        Lathe(6, 0, 28, Gold, [(0, 0), (1.8f, 0), (2.6f, 2.6f), (0, 2.6f)]);
        Ball(6, 0, 32, 2.8f, Flame, squash: 1.4f);
    }

    private static void Lantern()
    {
        Lathe(0, 0, 0, DarkWood, [(0, 0), (9, 0), (9, 2.5f), (0, 2.5f)]);
        Box(0, 0, 2.5f, 13, 13, 15, WarmGlass, bevel: .8f);
        // Two posts on each diagonal give the four corners of the 13 wide glass, 6.5 from its
        // middle.
        Along(-6.5f, -6.5f, 6.5f, 6.5f, 2, _ => Box(0, 0, 2.5f, 1.6f, 1.6f, 15, Dark.Shiny));
        Along(-6.5f, 6.5f, 6.5f, -6.5f, 2, _ => Box(0, 0, 2.5f, 1.6f, 1.6f, 15, Dark.Shiny));
        Taper(0, 0, 17.5f, 16, 16, 6, Red.Shiny, topScale: .2f);
        Rod(new(0, 0, 23), new(0, 0, 26), 1, Dark.Shiny);
        Ball(0, 0, 27.5f, 2.2f, Gold);
    }

    private static void Torch()
    {
        // Tilts the finished torch as a whole, so the parts inside can keep upright coordinates.
        At(0, 0, 0, () =>
        {
            Lathe(0, 0, 0, Gold, [(0, 0), (2.2f, 0), (3, 14), (5.5f, 18), (6.5f, 21), (0, 21)], stripe: PaleGold);
            Ball(0, 0, 25, 5.2f, Flame, squash: 1.5f);
            Ball(0, 0, 24, 3, Lamplight, squash: 1.3f);
        }, tilt: 18);
    }

    private static void SandPyramid()
    {
        Box(0, 0, 0, 30, 30, 2.4f, Deck);
        Taper(0, 0, 2.4f, 26, 26, 19, Sand.Lit(.25f), topScale: 0);
        Taper(0, 0, 16.6f, 5.6f, 5.6f, 4.8f, Gold, topScale: 0);
    }

    private static void Scarab()
    {
        Lathe(0, 0, 0, Gold, [(0, 0), (13, 0), (13, 2.4f), (0, 2.4f)], segments: 32);
        Ball(0, 1.5f, 2.4f, 8.5f, Candy(Teal), squash: .55f, depth: 1.3f);
        Rod(new(0, -9, 3), new(0, 12, 3), .6f, Gold);
        Ball(0, -10.5f, 3.4f, 3.6f, Candy(Teal), squash: .6f);
        Repeat(3, leg =>
        {
            // Gives -5, 0 and 5; both sides use it, so the legs stay in pairs.
            var y = -5 + leg * 5;
            Rod(new(-6, y, 2.6f), new(-11, y + 2, 2.4f), .8f, Gold);
            Rod(new(6, y, 2.6f), new(11, y + 2, 2.4f), .8f, Gold);
        });
    }

    private static void SunVase()
    {
        Lathe(0, 0, 0, Terracotta.Shiny, [(0, 0), (5, 0), (9.5f, 7), (10, 12), (6, 20), (5, 24), (6.5f, 27), (0, 27)], stripe: Gold, stripeWidth: 3);
    }

    private static void SnowGlobe()
    {
        Lathe(0, 0, 0, DarkWood, [(0, 0), (11, 0), (10, 5), (7.5f, 6.5f), (0, 6.5f)], stripe: Gold);
        // The copy lowers the glow for the globe alone and leaves the shared Ice as it is. The
        // ball reaches down to 5, so it sits 1.5 deep in the base, whose top is at 6.5.
        Ball(0, 0, 15, 10, Ice with { Glow = .25f });
        At(0, -4, 0, () =>
        {
            Taper(0, 0, 9, 7, 7, 11, Candy(Green), topScale: 0);
            Ball(0, 0, 20.5f, 1.2f, Gold);
        });
        Repeat(7, flake => Ball(Between(-6, 6), Between(-9, -4), Between(10, 21), .9f, Snow));
    }

    private static void FrostCrystal()
    {
        Lathe(0, 0, 0, Silver, [(0, 0), (9, 0), (9, 2), (0, 2)]);
        (float X, float Y, float Lean, float Height)[] shards = [(0, 0, 0, 26), (-5, 2, -24, 17), (5, -1, 22, 19), (1, 5, 14, 13)];
        foreach (var (x, y, lean, height) in shards)
        {
            // The shard is drawn at the origin of its own placement, so it leans about its foot on
            // the base, whose top is at 2.
            At(x, y, 2, () => Taper(0, 0, 0, 5, 5, height, Ice, topScale: .1f), roll: lean);
        }
    }

    private static void IceCrown()
    {
        Lathe(0, 0, 0, Silver, [(9, 0), (11, 0), (11, 5), (9, 5)], segments: 32);
        Repeat(8, spike =>
        {
            var angle = spike * Tau / 8;
            // Radius 10 is the middle of the silver band, which runs from 9 to 11.
            var (x, y) = (Cos(angle) * 10, Sin(angle) * 10);
            Taper(x, y, 5, 3.4f, 3.4f, spike % 2 == 0 ? 11 : 7, Ice, topScale: .1f);
            // Follows the height of its spike: a tall one ends at 5 + 11 = 16 and a short one at
            // 12, and the ball's centre lies .5 above the tip.
            Ball(x, y, spike % 2 == 0 ? 16.5f : 12.5f, 1.4f, Candy(Blue));
        });
    }
}
