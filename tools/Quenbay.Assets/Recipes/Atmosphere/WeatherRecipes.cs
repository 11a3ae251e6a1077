namespace Quenbay.Assets.Recipes.Atmosphere;

/// <summary>The particles of rain, snow, wind and mist, and the gulls.</summary>
internal sealed class WeatherRecipes : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        void Particle(string name, int width, int height, Action<SKCanvas> draw, float scale = 2) =>
            book.Drawing($"weather/{name}", width, height, draw).Scale(scale);

        Particle("raindrop", 8, 64, canvas => canvas.Outline("M4 2 L6 58 Q4 63 2 58 Z", 0xdff4ff, .8f));
        Particle("splash", 40, 24, canvas =>
            canvas.Outline("M4 14 A16 7 0 1 0 36 14 A16 7 0 1 0 4 14 M16 11 L13 4 M24 11 L27 4", 0xeaf8ff, .8f, 2));
        Particle("snowflake", 24, 24, canvas =>
        {
            canvas.Blot(12, 13, 7, 7, 0x8cb4e8, .6f, 2);
            canvas.Blot(12, 12, 6, 6, 0xffffff, 1, 1);
        });
        Particle("petal", 24, 24, canvas =>
        {
            canvas.Outline("M3 20 Q2 6 15 3 L16 8 L21 8 Q19 21 3 20 Z", 0xffb4d2);
            canvas.Blot(8, 16, 3, 3, 0xf27cb0, .8f, 2);
        });
        Particle("leaf", 28, 28, canvas =>
        {
            canvas.Outline("M4 24 Q2 5 25 3 Q25 24 4 24 Z", 0x8fd844);
            canvas.Outline("M2 26 L19 9", 0x3f9a3c, 1, 1.5f);
        });
        Particle("dust", 192, 96, canvas => Wisp(canvas, 0xf6d69a), .5f);
        Particle("mist", 192, 96, canvas => Wisp(canvas, 0xffffff), .35f);
        Particle("sunbeam", 96, 256, canvas => canvas.Blot(48, 128, 18, 95, 0xfff4c0, .6f, 11), .3f);
        Particle("firefly", 32, 32, canvas =>
        {
            canvas.Blot(16, 16, 7, 7, 0xe4ff6a, .7f, 3.5f);
            canvas.Blot(16, 16, 3, 3, 0xffffd8);
        });
        Particle("sparkle", 40, 40, canvas =>
        {
            canvas.Blot(20, 20, 7, 7, 0xfff6c0, .7f, 4);
            canvas.Outline("M20 2 Q21 19 38 20 Q21 21 20 38 Q19 21 2 20 Q19 19 20 2 Z", 0xffffff);
        });
        foreach (int frame in Enumerable.Range(0, 6))
        {
            Particle($"gull.anim.{frame}", 72, 56, canvas => Gull(canvas, frame * Tau / 6));
        }
    }

    private static void Wisp(SKCanvas canvas, int color)
    {
        canvas.Blot(80, 52, 52, 13, color, .6f, 10);
        canvas.Blot(118, 42, 44, 11, color, .5f, 9);
    }

    private static void Gull(SKCanvas canvas, float beat)
    {
        int elbow = 24 - (int)(Sin(beat) * 9);
        int tip = 28 - (int)(Sin(beat - .7f) * 17);
        foreach (int side in Signs)
        {
            canvas.Outline($"M36 28 Q{36 + side * 13} {elbow - 8} {36 + side * 32} {tip} Q{36 + side * 14} {elbow + 3} 36 35 Z", 0xffffff);
            canvas.Blot(36 + side * 30, tip - .5f, 3, 1.4f, 0x6c7898);
        }

        canvas.Blot(36, 32, 4, 5.5f, 0xeaf2fc);
        canvas.Blot(36, 37, 1.4f, 2.4f, 0xffb03c);
    }
}
