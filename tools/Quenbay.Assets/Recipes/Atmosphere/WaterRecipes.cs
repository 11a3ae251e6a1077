using static System.FormattableString;

namespace Quenbay.Assets.Recipes.Atmosphere;

/// <summary>The drops of water that a bucket throws on a fire.</summary>
internal sealed class WaterRecipes : IRecipeSet
{
    public void Define(RecipeBook book) => book.Drawing("effects/droplet", 32, 44, Droplet).Scale(2);

    // White, so that particles tint it; a darker rim and a bright glint keep it round.
    private static void Droplet(SKCanvas canvas)
    {
        canvas.Outline(Drop(16, 4, 12, 38), 0xd8e4f0);
        canvas.Outline(Drop(16, 7, 9.5f, 35.5f), 0xffffff);
        canvas.Blot(11.5f, 27, 2.6f, 4.2f, 0xffffff, 1, 1);
    }

    private static string Drop(float x, float top, float radius, float bottom) =>
        Invariant($"M{x} {top} C{x + radius * .4f} {top + radius} {x + radius} {bottom - radius * 1.2f} {x + radius} {bottom - radius} ")
        + Invariant($"A{radius} {radius} 0 0 1 {x - radius} {bottom - radius} C{x - radius} {bottom - radius * 1.2f} {x - radius * .4f} {top + radius} {x} {top} Z");
}
