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
}
