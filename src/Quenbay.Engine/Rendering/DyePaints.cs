using Quenbay.Engine.Maths;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Builds and keeps the paints that turn a dye mask's three channels into three dyes.</summary>
internal static class DyePaints
{
    private const int Capacity = 1024;

    /// <summary>The brightness at which the mask holds a fully lit surface.</summary>
    private const float Primer = 0.8f;

    private static readonly Dictionary<Key, SKPaint> Paints = [];

    public static SKPaint Get(Texture mask, Color red, Color green, Color blue, int reduction)
    {
        mask.MarkDrawn();
        var key = new Key(mask, mask.Version, reduction, red.ToArgb(), green.ToArgb(), blue.ToArgb());
        if (!Paints.TryGetValue(key, out var paint))
        {
            using var dye = SKColorFilter.CreateColorMatrix(
            [
                red.R / Primer, green.R / Primer, blue.R / Primer, 0, 0,
                red.G / Primer, green.G / Primer, blue.G / Primer, 0, 0,
                red.B / Primer, green.B / Primer, blue.B / Primer, 0, 0,
                0, 0, 0, 1, 0,
            ]);
            using var shader = mask.GetShader(reduction).WithColorFilter(dye);
            Paints[key] = paint = new SKPaint { Shader = shader };
        }

        return paint;
    }

    /// <summary>Lets go of paints that hold an unloaded page, and of all when there are too many. Runs between frames.</summary>
    public static void Trim()
    {
        var isFull = Paints.Count > Capacity;
        foreach (var (key, paint) in Paints)
        {
            if (isFull || key.Version != key.Mask.Version)
            {
                paint.Dispose();
                Paints.Remove(key);
            }
        }
    }

    private readonly record struct Key(Texture Mask, int Version, int Reduction, uint Red, uint Green, uint Blue);
}
