/*
 * Registers the animated sale signs and the treasure chests, most of them in a land and a water
 * version. Define turns each frame number into a beat or a lid angle and captures it in a
 * callback, which runs Sign or Chest only later, when the recipe is prepared. Both methods nest
 * transforms: an At scope applies to what is built until it is disposed, so the order of the
 * scopes decides which parts move together. Raft is built before the scopes that rock or raise the
 * rest, and so stays level on the water.
 */
namespace Quenbay.Assets.Recipes.Scenery;

/// <summary>The sign on a block that is for sale and the chest that comes with it, on land and afloat.</summary>
internal sealed class ExpansionRecipes : IRecipeSet
{
    private const int SignFrames = 8;
    private const int OpeningFrames = 6;

    public void Define(RecipeBook book)
    {
        foreach (bool afloat in (bool[])[false, true])
        {
            string ground = afloat ? "water" : "land";
            foreach (int frame in Enumerable.Range(0, SignFrames))
            {
                // Eight frames cover 0 to 7/8 of a turn. The full turn is left out because it
                // equals frame 0, so the cycle closes without a doubled frame. Movements in Sign
                // must repeat after one turn of the beat to keep that true.
                float beat = frame * Tau / SignFrames;
                book.Model($"expansion/sign_{ground}.anim.{frame}", () => Sign(afloat, false, beat)).Footprint(2).WithOwnShadow();
                book.Model($"expansion/sign_sale_{ground}.anim.{frame}", () => Sign(afloat, true, beat)).Footprint(2).WithOwnShadow();
            }

            book.Model($"expansion/chest_locked_{ground}", () => Chest(afloat, locked: true, lid: 0)).Footprint(1).WithOwnShadow();
            book.Model($"expansion/chest_unlocked_{ground}", () => Chest(afloat, locked: false, lid: 14)).Footprint(1).WithOwnShadow();
        }

        foreach (int frame in Enumerable.Range(0, OpeningFrames))
        {
            // Dividing the range by the last frame, 5, rather than the count makes the final frame
            // reach the full 105 degrees.
            float lid = SmoothStep(0, OpeningFrames - 1, frame) * 105;
            book.Model($"expansion/chest_open.anim.{frame}", () => Chest(afloat: false, locked: false, lid)).Footprint(1).WithOwnShadow();
        }
    }

    /// <summary>
    /// Planks lie 5 apart, starting half a step in from the edge: a depth of 25 gives five, at y
    /// -10, -5, 0, 5 and 10. Their ends are jittered by up to 1 so that they look rough-cut.
    /// </summary>
    private static void Raft(float width, float depth)
    {
        Box(0, 0, 0, width + 7, depth + 7, .2f, new Material(Rgb(0xdcfaff)).Lit(.8f), .05f, 9);
        for (float y = -depth / 2 + 2.5f; y < depth / 2; y += 5)
        {
            Rod(new(-width / 2 + Between(-1, 1), y, .6f), new(width / 2 + Between(-1, 1), y, .6f), 2.6f, Wood.Shade(Between(.95f, 1.15f)));
        }
    }

    // The board speaks in pictures, so that it serves every language.
    private static void Sign(bool afloat, bool sale, float beat)
    {
        using var facing = At(0, 0, 0, turn: -32, scale: .86f);
        if (afloat)
        {
            Raft(58, 25);
        }

        using var rocking = At(0, 0, 0, roll: afloat ? Sin(beat) * 1.6f : 0);
        foreach (int side in Signs)
        {
            float x = side * 21;
            Box(x, -2, 0, 4.2f, 4.2f, 66, Wood);
            Ball(x, -2, 67, 2.6f, Gold);
            // A pennant that flies away from the board. The ripple is multiplied by the distance
            // along the cloth, so the edge at the post stays fixed, while the height shrinks from
            // 9 to .45 at the tip.
            Sheet(8, 1, (along, up) => new(x + side * (2 + along * 15), -2 + Sin(along * 6 - beat) * along * 2.6f,
                61 + (up - .5f) * 9 * (1 - along * .95f) + Cos(along * 5 - beat) * along), (sale ? Yellow : Red).Lit(.4f));
            if (!afloat)
            {
                Boulder(x + side * 2, 1, 5.5f);
                Boulder(x - side * 3, 3, 3.4f);
            }
        }

        Box(0, 1, 20, 60, 3, 35, sale ? Red : Wood, 1.3f);
        Box(0, 2, 23, 54, 2, 29, (sale ? Yellow : Cream).Lit(.55f));
        // Height 37.5 is the middle of the board, 20 + 35 / 2, so the badge pulses about the
        // board's centre line.
        using (At(-13, 4, 37.5f, scale: 1 + Sin(beat) * .05f))
        {
            Disc(0, 0, 0, 11, 1.6f, (sale ? Red : Yellow).Lit(.5f));
            if (sale)
            {
                Rod(new(-4, 2, -6), new(4, 2, 6), 1.2f, White.Lit(.6f));
                Ring(-4.4f, 2, 3.6f, 2, .95f, White.Lit(.6f));
                Ring(4.4f, 2, -3.6f, 2, .95f, White.Lit(.6f));
            }
            else
            {
                Ring(0, 1.6f, 0, 10, 1.1f, Gold);
                Extrude(0, 1.6f, 0, .4f, Orange.Lit(.4f), Star(5, 7, 3.2f), .3f, 1.4f);
            }
        }

        for (int quarter = 0; quarter < 4; quarter++)
        {
            using var corner = At(13, 3, 37.5f, roll: 45 + quarter * 90);
            Vector2[] arrow = Polygon((-1.4f, 0), (1.4f, 0), (1.4f, 5.6f), (4, 5.6f), (0, 10.4f), (-4, 5.6f), (-1.4f, 5.6f));
            // The offset lies inside the rolled scope, so each arrow slides along its own
            // diagonal, between 2 and 3.6 from the centre, and the four spread and close together.
            Extrude(0, 0, 2.8f + Sin(beat) * .8f, 1.4f, Green.Lit(.3f), arrow);
        }
    }

    private static void Chest(bool afloat, bool locked, float lid)
    {
        using var placed = At(0, 0, 0, turn: -14);
        if (afloat)
        {
            Raft(31, 25);
        }

        using var raised = At(0, 0, afloat ? 3 : 0);
        Material planks = new Material(Rgb(0xb8642e)).With(Pattern.Siding);
        Material trim = locked ? Steel.Shiny : Gold;
        Box(0, 0, 0, 24, 16, 11, planks);
        Box(0, 0, 0, 25, 17, 1.8f, trim);
        Box(0, 0, 9.6f, 25, 17, 1.6f, trim);
        Box(0, 8.3f, 5, 5, 1.4f, 6, Gold);
        for (int coin = 0; coin < 26 && !locked; coin++)
        {
            // The heap rises with the lid so that no coin pokes through it: no spread at 0
            // degrees, 1 at 14, and the full 2.6 from about 36 degrees on.
            Ball(Between(-9.5f, 9.5f), Between(-5, 6), 11 + Between(0, Min(2.6f, lid / 14)), 2.2f, Gold.Lit(.7f), .5f);
        }

        // The first scope puts the origin on the hinge, at the back edge of the body, and tilts
        // there; the second steps back to the middle and turns the vault's length along the chest.
        // Without the first offset the lid would swing about its own centre.
        using (At(0, -8, 11.2f, tilt: lid))
        using (At(0, 8, 0, turn: 90))
        {
            Vector2[] vault = [.. Enumerable.Range(0, 11).Select(i => new Vector2(Cos(i * PI / 10) * 8, Sin(i * PI / 10) * 6.6f))];
            Extrude(0, -12, 0, 24, planks, vault);
            // Each band is 2.6 wide, so these starts put one flush with either end, from -12.5 and
            // to 12.5, and one exactly in the middle.
            foreach (float band in (float[])[-12.5f, -1.3f, 9.9f])
            {
                Extrude(0, band, -.1f, 2.6f, trim, [.. vault.Select(point => point * 1.08f)]);
            }
        }

        if (locked)
        {
            Box(0, 9.8f, 3, 7.4f, 2, 6, Gold, .9f);
            Ring(0, 9.8f, 9.2f, 2.4f, .75f, Steel.Shiny, 0, 180);
            Disc(0, 10.7f, 6, 1, .3f, Dark);
        }
    }
}
