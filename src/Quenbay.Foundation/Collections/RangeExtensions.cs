namespace Quenbay.Foundation.Collections;

/// <summary>Random picks from, and the middle of, ranges of numbers.</summary>
public static class RangeExtensions
{
    public static int PickRandom(this Range<int> range) => Rng.Range(range.Minimum, range.Maximum + 1);

    public static float PickRandom(this Range<float> range) => Rng.Range(range.Minimum, range.Maximum);

    public static double PickRandom(this Range<double> range) => double.Lerp(range.Minimum, range.Maximum, Rng.Value);

    public static float Average(this Range<int> range) => float.Lerp(range.Minimum, range.Maximum, 0.5f);

    public static float Average(this Range<float> range) => float.Lerp(range.Minimum, range.Maximum, 0.5f);

    public static double Average(this Range<double> range) => double.Lerp(range.Minimum, range.Maximum, 0.5);
}
