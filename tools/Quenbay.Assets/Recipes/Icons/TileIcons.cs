/*
 * Registers two shield pictures for each rarity, then the balloons and the scissors. The shields
 * share one outline and one colour table, and PartyBalloon and StarBalloon share one string.
 */
using static Quenbay.Assets.Recipes.Icons.IconKit;

namespace Quenbay.Assets.Recipes.Icons;

/// <summary>The shields of the rarities and the trimmings of a grand opening.</summary>
internal sealed class TileIcons : IRecipeSet
{
    /// <summary>
    /// The order matters: Define uses an entry's position as its rank, and the rank picks the rim.
    /// </summary>
    private static readonly (string Name, int Color)[] Rarities =
    [
        ("common", 0x93a4bd), ("uncommon", 0x55c02e), ("rare", 0x2f9af0), ("epic", 0x9a58ee),
        ("legendary", 0xff9a1f), ("mythic", 0xee4038), ("wonder", 0xff6fb5),
    ];

    private static Vector2[] ShieldOutline => Polygon(
        (0, -17), (6, -13.6f), (10.6f, -9), (13.4f, -3), (14.4f, 4), (14.4f, 12.4f), (7, 13.6f), (0, 16.4f),
        (-7, 13.6f), (-14.4f, 12.4f), (-14.4f, 4), (-13.4f, -3), (-10.6f, -9), (-6, -13.6f));

    public void Define(RecipeBook book)
    {
        foreach (var (rank, (name, color)) in Rarities.Index())
        {
            // Ranks count from 0, so common to epic get the Paper rim and legendary, at 4, is the
            // first with Gold.
            var rim = rank < 4 ? Paper : Gold;
            book.Facing($"shield_{name}", () => Shield(color, rim), turn: 0, size: 128);
            book.Facing($"rarity_{name}", () => ShieldWithStar(color, rim), turn: 6, size: 128);
        }

        book.Facing("balloon_red", () => PartyBalloon(Red), size: 128);
        book.Facing("balloon_blue", () => PartyBalloon(Blue), size: 128);
        book.Facing("balloon_yellow", () => PartyBalloon(Yellow), size: 128);
        book.Facing("balloon_star", StarBalloon, size: 128);
        book.Facing("scissors", Scissors, turn: 8, size: 128);
    }

    private static void Shield(Material color, Material rim)
    {
        Plaque(rim, ShieldOutline);
        // The same outline at .8 scale, set further forward, leaves the rim showing: 14.4 * .8 is
        // about 11.5, so 2.9 remains at each side.
        At(0, 2.2f, 0, () => Plaque(Candy(color), ShieldOutline), scale: .8f);
    }

    private static void ShieldWithStar(Material color, Material rim)
    {
        Shield(color, rim);
        FacetedStar(0, 5, .6f, 8.6f, rim);
    }

    private static void PartyBalloon(Material color)
    {
        Ball(0, 0, 8, 8.5f, Candy(color), squash: 1.18f);
        Cone(0, 0, -4, 1.8f, 3, Candy(color));
        BalloonString();
    }

    private static void StarBalloon()
    {
        FacetedStar(0, 0, 6, 12, Gold);
        BalloonString();
    }

    /// <summary>
    /// Runs from -1 down to -18 in one full wave; -1 is also where the cone of PartyBalloon ends.
    /// </summary>
    private static void BalloonString() => Tube(t => new(Sin(t * Tau) * 1.2f, 0, -1 - t * 17), .35f, Paper);

    private static void Scissors()
    {
        foreach (var side in Signs)
        {
            // Offsets the halves to either side of y 0, so that the crossed blades pass each other
            // instead of sharing one plane.
            using var half = At(0, side, 0, roll: side * 24);
            Plaque(Silver, Polygon((-2.6f, -6), (2.6f, -6), (3, 6), (0, 18), (-3, 6)));
            Ring(0, 0, -11, 4.6f, 1.7f, Gold);
        }

        Ball(0, 3.5f, 0, 1.6f, Gold);
    }
}
