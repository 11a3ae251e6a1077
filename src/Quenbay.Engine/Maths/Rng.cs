#pragma warning disable RS0030 // The one owner of the random source.

namespace Quenbay.Engine.Maths;

/// <summary>The process-wide random source. Main thread only.</summary>
public static class Rng
{
    private static Random _source = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? _source.Next(min, max) : min;

    /// <inheritdoc cref="Range(int, int)"/>
    public static long Range(long min, long max) => max > min ? _source.NextInt64(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static double Range(double min, double max) => min + (max - min) * _source.NextDouble();
}
