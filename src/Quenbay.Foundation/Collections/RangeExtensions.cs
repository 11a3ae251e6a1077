namespace Quenbay.Foundation.Collections;

/// <summary>Random picks from, and the middle of, ranges of numbers.</summary>
public static class RangeExtensions
{
    /// <summary>
    /// Both ends included. A range that ends at the largest value has no exclusive end among ints, so it draws over longs;
    /// every other range keeps the draw it always had.
    /// </summary>
    public static int PickRandom(this Range<int> range) => range.Maximum < int.MaxValue
        ? Rng.Range(range.Minimum, range.Maximum + 1)
        : (int)Rng.Range((long)range.Minimum, (long)range.Maximum + 1);

    public static float PickRandom(this Range<float> range) => Rng.Range(range.Minimum, range.Maximum);

    public static double PickRandom(this Range<double> range) => double.Lerp(range.Minimum, range.Maximum, Rng.Value);

    public static float Average(this Range<int> range) => float.Lerp(range.Minimum, range.Maximum, 0.5f);

    public static float Average(this Range<float> range) => float.Lerp(range.Minimum, range.Maximum, 0.5f);

    public static double Average(this Range<double> range) => double.Lerp(range.Minimum, range.Maximum, 0.5);
}
