/*
 * Builds the landmarks of one jungle-themed set from primitive shapes, one parameterless method
 * per landmark. Each method lays its lot first and then adds shapes to whatever placement is
 * current; nothing is returned, so the order of statements decides where a shape lands. A `using
 * var` scope from At moves and turns everything after it until the method ends, which is why
 * plants and torches that belong to the lot come before it. At with a callback limits the
 * placement to that callback. Where a base carries something, its returned block supplies the
 * height through Top.
 */
using static Quenbay.Assets.Recipes.Buildings.EmeraldWilds.EmeraldWildsKit;
using static Quenbay.Assets.Recipes.Buildings.Shared.Ornaments;

namespace Quenbay.Assets.Recipes.Buildings.EmeraldWilds;

/// <summary>The decorations and landmarks of the Emerald Wilds.</summary>
internal static class Sights
{
    public static void Totem()
    {
        Lot(1, Moss);
        Cylinder(0, 0, 0, 8, 2.5f, Ruin);
        Fern(-12, 11, .8f);
        Fern(12, -10, .8f);
        Torch(13, 12);
        // The scope lasts to the end of the method, so the pole, its faces and the wings turn
        // together by -30 while the lot, ferns and torch stay square.
        using var pole = At(0, 0, 0, turn: -30);
        Cylinder(0, 0, 2, 4.8f, 42, Teak);
        // The index starts at 0, so the faces sit at heights 9, 22 and 35.
        Repeat(3, face => At(0, 4, 9 + face * 13, () => Mask(Bright(face * 2), Yellow), scale: .72f));
        BothSides(side =>
            Extrude(0, -1, 34, 1.6f, Red.With(Pattern.Ribs), Polygon((side * 4, 0), (side * 13, 2), (side * 18, 10), (side * 4, 7))));
    }

    public static void GiantFlower()
    {
        Lot(1, Moss);
        Fern(-6, -6, 1.5f);
        Fern(10, 8, .8f);
        Bush(-11, 12, 3.4f, Yellow);
        // The stem curves from (-4, -4, 0) at t = 0 to (0, 0, 24) at t = 1, which is the origin of
        // the bloom scope below; move one and the other must follow.
        Tube(t => new(-4 + 4 * t * t, -4 + 4 * t * t, 24 * t), 1.6f, Green, 5);
        using var bloom = At(0, 0, 24, turn: -35, tilt: -35);
        Around(6, 8.5f, _ => Ball(0, 0, 0, 5.4f, new Material(Rgb(0xff4c88), Glow: .25f), .25f, 1.4f));
        // The extra 30 degrees is half the 60-degree spacing of six petals, so the inner ring
        // fills the gaps of the outer one.
        Around(6, 5, _ => Ball(0, 0, 1.4f, 3.2f, Orange.Lit(.3f), .3f, 1.4f), 30);
        Dome(0, 0, 1.5f, 3.8f, Yellow.Lit(.3f));
    }

    public static void StoneHead()
    {
        Material stone = new(Rgb(0xa8b0a0), Pattern.Rock);
        Lot(1, Moss);
        Fern(-13, 12, .8f);
        Fern(14, -8, .8f);
        Boulder(13, 13, 4, material: Ruin);
        using var head = At(-2, -2, 0, turn: -22);
        Box(0, 0, 0, 18, 15, 34, stone, 3.5f, 5);
        Box(0, 6.6f, 24, 17, 5, 4, stone, 1.5f);
        BothSides(side => Box(side * 4.6f, 7.2f, 20.5f, 4.6f, 1, 3.4f, Teal.Lit(.7f)));
        Taper(0, 8, 13, 7, 7, 12, stone, .4f);
        Repeat(2, lip => Box(0, 7.4f, 6 + lip * 2.4f, 10, 3.4f, 2, stone, .9f));
        BothSides(side => Box(side * 9.6f, 0, 13, 2.6f, 4, 14, stone, 1.2f));
        Bush(-2, -1, 7, Red, 30);
        Vine(8, 5, 30, 15);
    }

    public static void FlamingoPond()
    {
        Lot(2, Moss);
        Pond(3, 3, 56, 52, Earth, Lagoon);
        Flamingo(-8, -6, -30);
        Flamingo(14, -8, 130);
        Flamingo(-6, 18, -70);
        // The heading swings between -70 and -20, and the sine is equal at phase 0 and 1, so the
        // loop closes without a jump.
        Moving(phase => At(16, 16, .9f, () => Bird(Pink), turn: -45 + 25 * Sin(phase * Tau), scale: 1.2f));
        Along(4, 6, 24, 4, 2, _ => Cylinder(0, 0, .9f, 3.4f, .3f, Green));
        Bamboo(-28, -28, 1.3f);
        Palm(26, -29, 1, 120);
        Fern(-30, 28);
        Bush(31, 31, 3.6f, Red);
    }

    public static void GoldenIdol()
    {
        Lot(2, Moss);
        var altar = SteppedPyramid(-2, -2, 60, 2);
        Steps(-2, 20, 0, 14, 16, 22, Stone);
        AtCorners(-2, -2, 38, 38, () => Brazier(0, 0, altar.Top, Basalt));
        Fern(-30, 31);
        Fern(31, 30);
        // From here heights count from the top of the altar, so the idol follows if the pyramid's
        // height changes.
        using var idol = At(-2, -2, altar.Top, turn: -25);
        Ball(0, 0, 12, 12, Gold, 1.1f, .9f);
        BothSides(side => Ball(side * 9, 7, 4, 6, Gold, .7f, 1.3f));
        // Each arm leaves the shoulder at x 11, bulges to 13.25 halfway and ends at x 4, y 11, z
        // 13, beside the red ball the hands hold.
        BothSides(side => Tube(t => new(side * (11 + 4 * Sin(t * PI) - 7 * t * t), t * 11, 20 - 7 * t), 2.6f, Gold, 4));
        Ball(0, 13, 14, 3.6f, Red.Shiny.Lit(.5f));
        Box(0, 0, 23, 21, 17, 19, Gold, 5, 7);
        Box(0, 8, 27, 11, 2, 3, DarkWood);
        foreach (var side in Signs)
        {
            Disc(side * 5, 7.5f, 35, 3, 1.8f, Teal.Shiny.Lit(.6f));
            Disc(side * 12, -1, 31, 4, 2, Teal);
        }

        // Nine rays roll from -80 to 80 in steps of 20 about one pivot; even ones are gold, so
        // both ends of the fan match.
        Repeat(9, ray => At(0, -4, 36, () => Ball(0, 0, 16, 3, ray % 2 == 0 ? Gold : Teal, 3, .4f), roll: ray * 20 - 80));
    }

    public static void JungleTemple()
    {
        Lot(3, Moss);
        var summit = SteppedPyramid(-3, -6, 100, 6);
        Steps(-3, 10, 0, 20, 46, summit.Top, Stone);
        BothSides(side => Rod(new(-3 + side * 11, 55, 2), new(-3 + side * 11, 11, 66), 2, Teal));
        var shrine = Body(-3, -8, 26, 22, 20, Terracotta.With(Pattern.Masonry), summit.Top, corners: false);
        Storey(shrine, summit.Top, "A", "A");
        Band(shrine, shrine.Top - 2, Gold, 3, 1.6f);
        Taper(-3, -8, shrine.Top, 26, 20, 14, Ruin, .55f);
        At(-3, 2, 98, () => Extrude(0, 0, 0, 1.6f, Gold, Star(10, 10, 6.4f), .4f, 2));
        BothSides(side => Brazier(-3 + side * 19, 52, 0, Gold));
        Palm(50, 44, 1.1f, -50);
        Tree(-46, 48, .8f, Foliage.Deep);
        Fern(52, 8);
        Fern(30, 51);
    }

    /// <summary>
    /// The origin is the ground between the feet. The legs rise to 10 while the bird is placed at
    /// 8.5, so they run into its body.
    /// </summary>
    private static void Flamingo(float x, float y, float turn)
    {
        using var scope = At(x, y, 0, turn);
        BothSides(side => Rod(new(side, side * .7f, 0), new(0, side * .7f, 10), .35f, Red));
        At(0, 0, 8.5f, () => Bird(Pink), scale: 1.25f);
    }
}
