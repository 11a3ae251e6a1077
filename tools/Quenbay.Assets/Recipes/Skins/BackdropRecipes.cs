using static Quenbay.Assets.Recipes.Skins.Brush;

namespace Quenbay.Assets.Recipes.Skins;

/// <summary>The tile that drifts over the backgrounds of full-screen popups; white, so that each look tints it.</summary>
internal sealed class BackdropRecipes : IRecipeSet
{
    private const int Side = 240;
    private const int Half = Side / 2;

    public void Define(RecipeBook book) => book.Drawing("ui/drift_pattern", Side, Side, Tile);

    // A lattice of diamonds with a star in each and a bead on each corner. What crosses an edge is drawn on both sides, so the
    // tile repeats without a seam.
    private static void Tile(SKCanvas canvas)
    {
        canvas.DrawPath(Shape((0, Half), (Half, 0), (Side, Half), (Half, Side)), Flat(PureWhite, 0.07f));
        canvas.DrawPath(Shape((0, Half), (Half, 0), (Side, Half), (Half, Side)), Flat(PureWhite, 0.1f).Stroked(4));
        Star(canvas, Half, Half, 26, 0.22f);
        foreach (var (x, y) in new (float, float)[] { (0, 0), (Side, 0), (0, Side), (Side, Side) })
        {
            Star(canvas, x, y, 14, 0.16f);
        }

        foreach (var (x, y) in new (float, float)[] { (0, Half), (Side, Half), (Half, 0), (Half, Side) })
        {
            canvas.DrawCircle(x, y, 7, Flat(PureWhite, 0.18f));
        }
    }

    private static void Star(SKCanvas canvas, float x, float y, float size, float alpha)
    {
        var waist = size * 0.28f;
        canvas.DrawPath(
            Shape((x, y - size), (x + waist, y - waist), (x + size, y), (x + waist, y + waist), (x, y + size), (x - waist, y + waist), (x - size, y), (x - waist, y - waist)),
            Flat(PureWhite, alpha));
    }
}
