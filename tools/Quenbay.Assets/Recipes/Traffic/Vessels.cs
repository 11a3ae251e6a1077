/*
 * Builds boats from simple solids, with x along the boat, y across it and z up from the water at
 * 0. Each public method calls Hull first, which lays sides, rim, deck, foam and wake, then stands
 * its own parts on top at heights that suit a deck near z = 3. Changing the hull's height
 * therefore means moving those parts as well.
 */
namespace Quenbay.Assets.Recipes.Traffic;

/// <summary>Boats, heading along +x with their wake behind them.</summary>
internal static class Vessels
{
    private static readonly Material Spray = new Material(Rgb(0xe8fdff)).Lit(.9f);

    public static void Speedboat(Material paint)
    {
        Hull(22, 9, paint, White);
        Taper(1, 0, 3.4f, 5, 6.4f, 2.8f, Glass, .7f);
        Box(-10.5f, 0, 2, 2.4f, 2.6f, 3.6f, Dark, .8f);
        Passenger(-3.6f, Yellow);
    }

    public static void Canoe(Material paint)
    {
        Hull(23, 6, paint, DarkWood);
        Passenger(-4, Red);
        Passenger(3, Teal);
        Rod(new(-2, -5.5f, 8), new(-4.5f, 6, 0), .45f, Cream);
    }

    public static void SwanBoat()
    {
        Hull(16, 10, White, Blue);
        // The sine makes one full wave while z climbs from 3 to 12, which bends the neck into an S
        // that ends at x = 6, just under the head.
        Tube(t => new(6 + Sin(t * Tau) * 1.4f, 0, 3 + t * 9), 1.5f, White, endRadius: 1);
        Ball(6.6f, 0, 12.4f, 1.7f, White);
        Rod(new(7.6f, 0, 12.2f), new(10.4f, 0, 11.4f), .8f, Orange, .2f);
        Passenger(-2, Pink);
    }

    public static void Sailer(Material paint, Material sail)
    {
        Hull(22, 8, paint, Deck);
        Rod(new(2, 0, 3), new(2, 0, 25), .45f, Wood);
        // The factor 1 - up shrinks every row to a single point at the top, so a square sheet
        // becomes a triangular sail.
        Sheet(5, 5, (back, up) => new(1.5f - back * 11 * (1 - up), Sin(back * PI * .7f) * 3.4f * (1 - up), 6 + up * 18), sail.Lit(.35f));
        Sheet(4, 4, (ahead, up) => new(2.5f + ahead * 8 * (1 - up), Sin(ahead * PI) * 2 * (1 - up), 5 + up * 17), White.Lit(.35f));
    }

    public static void Tug(Material paint, Material funnel)
    {
        Hull(22, 10, paint, Deck);
        Box(0, 0, 3.4f, 10, 6.4f, 5, White, .6f, 1.4f);
        Box(.8f, 0, 5.6f, 8.8f, 6.7f, 1.9f, Glass, .1f, 1.4f);
        Box(0, 0, 8.4f, 11, 7.4f, .8f, paint, .3f, 1.6f);
        Cylinder(-2, 0, 9, 1.6f, 3.6f, funnel);
        Cylinder(-2, 0, 12.6f, 1.7f, .9f, Dark);
    }

    private static void Passenger(float x, Material shirt)
    {
        Ball(x, 0, 4.6f, 1.8f, shirt, 1.2f);
        Ball(x, 0, 7.7f, 1.25f, 0xf4c098);
        Dome(x - .25f, 0, 7.9f, 1.35f, DarkWood);
    }

    private static void Hull(float length, float beam, Material paint, Material deck)
    {
        // Walks the outline from the bow at 0 to the stern at .5 and back. Ahead of the middle the
        // width is pinched, behind it the square root keeps it full: with a beam of 10 the half
        // width is 2.7 at 1/8 but 4.2 at 3/8. Both formulas give 1 in the middle, so the sides
        // meet without a step.
        Vector2 Gunwale(float round)
        {
            float along = Cos(round * Tau);
            float fullness = along > 0 ? Sin(round * Tau) * (1 - along * along * .45f) : CopySign(Sqrt(Abs(Sin(round * Tau))), Sin(round * Tau));
            return new Vector2(along * length / 2, fullness * beam / 2);
        }

        Vector2[] plan = [.. Enumerable.Range(0, 28).Select(i => Gunwale(i / 28f))];
        Sheet(28, 2, (round, up) => new(Gunwale(round) * Mix(.8f, 1, Sqrt(up)), up * 3.6f), paint.Shiny);
        Tube(round => new(Gunwale(round), 3.6f), .5f, White, steps: 28);
        Slab(0, 0, 3, .4f, deck, [.. plan.Select(point => point * .96f)]);
        Slab(-.6f, 0, 0, .1f, Spray, [.. plan.Select(point => point * new Vector2(.98f, 1.1f))]);
        for (int i = 0; i < 12; i++)
        {
            // The integer division pairs the balls, one to each side, so behind runs 0, 1/6 up to
            // 5/6 while the pairs spread out and shrink.
            float behind = i / 2 / 6f;
            Ball(-length * (.36f + behind * .55f), (i % 2 * 2 - 1) * (beam * .4f + behind * 2.6f), 0, 1.7f * (1.1f - behind), Spray, .15f, .7f);
        }
    }
}
