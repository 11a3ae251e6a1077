/*
 * Draws faint fish, turtles, weed and coral as flat sprites that share the atlas of their island's
 * scenery. Define pairs each creature with its islands, and the local Add registers a drawing and
 * a matching ".shadow" sprite for every pair. All painting passes through OnWater, which first
 * moves the canvas to a centred, flattened space, so the drawing methods work as if seen from
 * straight above.
 */
using Quenbay.Assets.Recipes.Atmosphere;

namespace Quenbay.Assets.Recipes.Scenery;

/// <summary>Scenery for water cells that is only glimpsed through the surface, so that a coast does not look littered.</summary>
internal sealed class SeaLifeRecipes : IRecipeSet
{
    private const int Width = 200;
    private const int Height = 110;
    private const int Deep = 0x0c6c9c;

    public void Define(RecipeBook book)
    {
        void Add(string name, Action<SKCanvas, Dice> draw, params string[] islands)
        {
            foreach (string island in islands)
            {
                // The dice are made inside the callback from the length of the island's name, 3
                // for "bay" and 7 for "blossom", so each painting starts from fresh dice instead
                // of sharing their state.
                Piece($"scenery/{island}{name}", canvas => draw(canvas, new Dice(island.Length)));
                Piece($"scenery/{island}{name}.shadow", canvas => canvas.Blot(6, 14, 48, 44, Deep, .12f, 9));

                void Piece(string sprite, Action<SKCanvas> paint) =>
                    book.Drawing(sprite, Width, Height, canvas => OnWater(canvas, paint))
                        .Pivot(Width / 2f, 9).Scale(2).InAtlas($"scenery_{island}");
            }
        }

        Add("shoal", Shoal, "bay", "dune", "frost", "wild", "blossom");
        Add("turtle", Turtle, "bay", "dune", "wild", "blossom");
        Add("weed", (canvas, dice) => Bed(canvas, dice, [0x149c8c, 0x28b890]), "bay", "frost", "blossom");
        Add("coral", (canvas, dice) => Bed(canvas, dice, [0xff8cb4, 0xffc070, 0xb48cf0]), "dune", "wild");
    }

    private static void OnWater(SKCanvas canvas, Action<SKCanvas> paint)
    {
        canvas.Translate(Width / 2f, Height / 2f);
        // Maps a square of 250 by 250 units onto the 200 by 110 sprite: 200 / .8 and 110 / .44 are
        // both 250. Shapes beyond 125 from the centre are cut off.
        canvas.Scale(.8f, .44f);
        paint(canvas);
    }

    private static void Shoal(SKCanvas canvas, Dice dice)
    {
        canvas.RotateDegrees(dice.Between(-40, 40));
        for (int i = 0; i < 8; i++)
        {
            // Undoes this fish's move and turn at the end of the pass, while the turn of the whole
            // shoal stays in force.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Cos(i * 2.4f) * Sqrt(i) * 22, Sin(i * 2.4f) * Sqrt(i) * 19);
            canvas.RotateDegrees(dice.Between(-14, 14));
            canvas.Outline("M13 0 Q3 -9 -8 -1 L-14 -6 L-14 6 L-8 1 Q3 9 13 0 Z", Deep, .42f, blur: .6f);
        }
    }

    private static void Turtle(SKCanvas canvas, Dice dice)
    {
        canvas.RotateDegrees(dice.Between(120, 240));
        canvas.Outline("M8 -10 Q10 -26 -4 -29 M8 10 Q10 26 -4 29 M-12 -8 L-21 -15 M-12 8 L-21 15 M16 0 L25 0", 0x1c9c94, .6f, 8, .8f);
        // Painted after the flippers, legs and head, whose inner ends start under the shell and
        // are covered by it.
        canvas.Blot(0, 0, 19, 15, 0x1c8884, .75f, .8f);
        canvas.Outline("M-9 0 L-4 -7 L5 -7 L10 0 L5 7 L-4 7 Z", 0x6cd8b4, .5f, 2);
    }

    private static void Bed(SKCanvas canvas, Dice dice, int[] colors)
    {
        for (int i = 0; i < 44; i++)
        {
            // Deals the blots in turn to five heads on a spiral. A head keeps one colour, and with
            // three colours heads 0 and 3 share theirs.
            int head = i % 5;
            float x = Cos(head * 2.4f) * Sqrt(head) * 24 + dice.Between(-13, 13);
            float y = Sin(head * 2.4f) * Sqrt(head) * 24 + dice.Between(-13, 13);
            canvas.Blot(x, y, dice.Between(4, 7), dice.Between(6, 11), colors[head % colors.Length], .3f, 1.2f);
        }
    }
}
