namespace Quenbay.Assets.Recipes.Tiles;

/// <summary>Paints flat one-cell sprites that join their neighbours without a seam.</summary>
internal static class GroundTile
{
    private const int PixelsPerUnit = 2;
    private const int Width = 224;
    private const int Height = 200;
    private const int Footroom = 16;
    private const int Samples = 3;

    // Neighbours overlap by about a pixel, so that filtering never lets the ground show between them.
    private const float Reach = .52f;

    private static readonly Vector2 Centre = new(Width / 2f, Height - Footroom - 25 * PixelsPerUnit);

    /// <summary>A tile coloured by <paramref name="shader"/> (null where it is clear), with a model standing on it.</summary>
    public static SpriteImage Paint(string name, Func<Vector2, Vector3?>? shader, Action? model = null)
    {
        var pixels = new Pixmap(Width, Height);
        if (shader is not null)
        {
            Fill(pixels, shader);
        }

        if (model is not null)
        {
            SpriteImage sprite = new ModelRecipe(name, model).WithoutShadow().Render().First();
            pixels.DrawOver(canvas => canvas.DrawSprite(sprite, Centre.X, Centre.Y, PixelsPerUnit));
        }

        return new SpriteImage(name, pixels) { Pivot = new Vector2(Centre.X, Footroom), PixelsPerUnit = PixelsPerUnit }.Trimmed();
    }

    /// <summary>Noise from -0.5 to 0.5 that repeats from cell to cell.</summary>
    public static float Mottle(Vector2 point, float frequency)
    {
        (float u, float v) = (Fraction(point.X + .5f), Fraction(point.Y + .5f));
        float At(float x, float y) => Noise.Value((x + 3) * frequency, (y + 3) * frequency);
        return Mix(Mix(At(u, v), At(u - 1, v), u), Mix(At(u, v - 1), At(u - 1, v - 1), u), v) - .5f;
    }

    private static void Fill(Pixmap pixels, Func<Vector2, Vector3?> shader)
    {
        for (int y = (int)Centre.Y - 54; y < Centre.Y + 54; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sample = 0; sample < Samples * Samples; sample++)
                {
                    float across = (x + (sample % Samples + .5f) / Samples - Centre.X) / (100 * PixelsPerUnit);
                    float down = (y + (sample / Samples + .5f) / Samples - Centre.Y) / (50 * PixelsPerUnit);
                    var point = new Vector2(down + across, down - across);
                    if (Abs(point.X) < Reach && Abs(point.Y) < Reach && shader(point) is { } color)
                    {
                        sum += new Vector4(color, 1);
                    }
                }

                if (sum.W > 0)
                {
                    pixels.Set(x, y, sum.AsVector3() / sum.W, sum.W / (Samples * Samples));
                }
            }
        }
    }
}
