/*
 * Turns a dry sound into its reflections in two steps. Each echo line reads the dry samples and
 * adds its share to one wet buffer, which the diffusers then rework in place, one after another.
 * The result is only as long as the input, so a caller that wants the tail must append silence
 * first.
 */
namespace Quenbay.Assets.Recipes.Sounds.Synthesis;

/// <summary>A soft room: damped echoes side by side, smeared by all-pass stages.</summary>
internal static class Reverb
{
    private const float Damping = .35f;
    private const float Diffusion = .5f;

    private static readonly int[] EchoLengths = [1201, 1327, 1481, 1607, 1759, 1871];
    private static readonly int[] DiffuserLengths = [571, 419, 233];

    /// <summary>The reflections alone. A different <paramref name="spread"/> gives the other ear's.</summary>
    public static float[] Apply(float[] dry, float decaySeconds, int spread = 0)
    {
        var wet = new float[dry.Length];
        foreach (var length in EchoLengths)
        {
            // An echo that has gone round for decaySeconds is down to a thousandth, whatever the
            // line's length, before damping takes its part.
            AddEcho(dry, wet, length + spread, Pow(.001f, length / (decaySeconds * Signal.Rate)));
        }

        foreach (var length in DiffuserLengths)
        {
            Diffuse(wet, length + spread);
        }

        return wet;
    }

    private static void AddEcho(float[] dry, float[] wet, int length, float feedback)
    {
        var line = new float[length];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % length];
            // The slot still holds what was stored one line length ago, so it must be read before
            // it is overwritten. Averaging with the previous value dulls each repeat further.
            damped = Mix(slot, damped, Damping);
            wet[i] += slot / EchoLengths.Length;
            slot = dry[i] + damped * feedback;
        }
    }

    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % length];
            var output = slot - samples[i] * Diffusion;
            slot = samples[i] + output * Diffusion;
            samples[i] = output;
        }
    }
}
