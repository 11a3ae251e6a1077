/*
 * Converts and limits amounts with differing rules for ties: RoundToLong and RoundToInt take a
 * half to the even neighbour, so 2.5 gives 2, while Round gives 3.
 */
namespace Quenbay.Foundation.Utilities;

/// <summary>Rounding and clamping for the number kinds that the game's amounts use.</summary>
public static class MathUtils
{
    public static long RoundToLong(float value) => (long)MathF.Round(value);

    public static int RoundToInt(double value) => (int)Math.Round(value);

    public static long CeilToLong(double value) => (long)Math.Ceiling(value);

    public static long CeilToLong(decimal value) => VorrUtilities.SafeCast(Math.Ceiling(value));

    /// <summary>
    /// Unlike Math.Clamp this does not throw when min exceeds max.
    /// </summary>
    public static long ClampLong(long value, long min, long max) => value < min ? min : Math.Min(value, max);

    public static double ClampDouble(double value, double min, double max) => value < min ? min : Math.Min(value, max);

    public static long RandomRange(long min, long max) => min + (long)Rng.Range(0f, max - min);

    /// <summary>Rounds halves up; negative values always round down.</summary>
    public static float Round(float value) => Frac(value) < 0.5f ? MathF.Floor(value) : MathF.Ceiling(value);

    /// <summary>
    /// Keeps the sign of the value: -1.75 gives -0.75, which is below 0.5 and so makes Round go
    /// down to -2.
    /// </summary>
    public static float Frac(float value) => value % 1f;

    public static float Pow10(int exponent) => MathF.Pow(10f, exponent);

    public static float Floor(float value, int digits) => Floor(value, Pow10(digits));

    /// <summary>
    /// With pow10 at 100, 1.239 becomes 123.9, then 123, then 1.23. Negative digits cut whole
    /// places: -2 turns 1234 into about 1200.
    /// </summary>
    public static float Floor(float value, float pow10) => MathF.Floor(value * pow10) / pow10;

    /// <summary>
    /// Zero is not a power of two.
    /// </summary>
    public static bool IsPowerOf2(uint value) => uint.IsPow2(value);
}
