/*
 * Registers the weather sprites under "weather/", each drawn once from a few blurred ovals or a
 * short path. The local Particle function adds the prefix and the scale. Broad, hazy shapes pass a
 * scale below 1, while small ones keep the default of 2.
 */
namespace Quenbay.Assets.Recipes.Atmosphere;

/// <summary>The particles of rain, snow, petals, dust, mist, sunbeams and fireflies.</summary>
internal sealed class WeatherRecipes : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        void Particle(string name, int width, int height, Action<SKCanvas> draw, float scale = 2) =>
            book.Drawing($"weather/{name}", width, height, draw).Scale(scale);

        Particle("raindrop", 8, 64, canvas => canvas.Outline("M4 2 L6 58 Q4 63 2 58 Z", 0xdff4ff, .8f));
        Particle("snowflake", 24, 24, canvas =>
        {
            // The bluish blot lies one pixel lower, so a white flake still has an edge against a
            // pale background.
            canvas.Blot(12, 13, 7, 7, 0x8cb4e8, .6f, 2);
            canvas.Blot(12, 12, 6, 6, 0xffffff, 1, 1);
        });
        Particle("petal", 24, 24, canvas =>
        {
            canvas.Outline("M3 20 Q2 6 15 3 L16 8 L21 8 Q19 21 3 20 Z", 0xffb4d2);
            canvas.Blot(8, 16, 3, 3, 0xf27cb0, .8f, 2);
        });
        Particle("dust", 192, 96, canvas => Wisp(canvas, 0xf6d69a), .5f);
        Particle("mist", 192, 96, canvas => Wisp(canvas, 0xffffff), .35f);
        Particle("sunbeam", 96, 256, canvas => canvas.Blot(48, 128, 18, 95, 0xfff4c0, .6f, 11), .3f);
        Particle("firefly", 32, 32, canvas =>
        {
            canvas.Blot(16, 16, 7, 7, 0xe4ff6a, .7f, 3.5f);
            canvas.Blot(16, 16, 3, 3, 0xffffd8);
        });
    }

    private static void Wisp(SKCanvas canvas, int color)
    {
        // Two uneven ovals overlap into one streak. They span x 28 to 162 of 192, which leaves the
        // blur room to fade before the canvas cuts it off.
        canvas.Blot(80, 52, 52, 13, color, .6f, 10);
        canvas.Blot(118, 42, 44, 11, color, .5f, 9);
    }
}
