namespace Quenbay.Assets.Recipes.Sounds.Synthesis;

/// <summary>Brings sounds to a common level.</summary>
internal static class Loudness
{
    private const float Ceiling = .85f;
    private const int Window = Signal.Rate / 10;

    /// <summary>Scales the samples so that their loudest tenth of a second has the given RMS level, as far as their peak allows.</summary>
    public static float[] Normalise(float[] samples, float level)
    {
        var loudest = samples.Chunk(Window).Max(window => Sqrt(window.Sum(sample => sample * sample) / Window));
        var gain = Min(level / loudest, Ceiling / samples.Max(Abs));
        return Array.ConvertAll(samples, sample => sample * gain);
    }

    /// <summary>
    /// Eases the first few milliseconds in and the last ones out, so that a sound that is cut off while it still rings, or that
    /// starts on a hard edge, does not click.
    /// </summary>
    public static float[] SoftenEnds(float[] samples)
    {
        const int Attack = Signal.Rate * 2 / 1000;
        const int Release = Signal.Rate * 20 / 1000;
        var eased = (float[])samples.Clone();
        for (var i = 0; i < Math.Min(Attack, eased.Length); i++)
        {
            eased[i] *= SmoothStep(0, Attack, i);
        }

        for (var i = 0; i < Math.Min(Release, eased.Length); i++)
        {
            eased[^(i + 1)] *= SmoothStep(0, Release, i);
        }

        return eased;
    }
}
