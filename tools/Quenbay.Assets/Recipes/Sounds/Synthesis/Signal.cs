namespace Quenbay.Assets.Recipes.Sounds.Synthesis;

/// <summary>A mono sound under construction.</summary>
internal sealed class Signal(float[] samples)
{
    public const int Rate = SoundRecipe.SampleRate;

    public float[] Samples { get; } = samples;

    /// <summary>Samples a function of time in seconds. Both ends are eased, so that the sound cannot click.</summary>
    public static Signal Of(float seconds, Func<float, float> wave)
    {
        const float EaseIn = .002f;
        const float EaseOut = .012f;
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Rate;
            samples[i] = wave(time) * Saturate(time / EaseIn) * Saturate((seconds - time) / EaseOut);
        }

        return new Signal(samples);
    }

    /// <summary>One sound after another, a fixed time apart.</summary>
    public static Signal Series(float interval, params IEnumerable<Signal> sounds) =>
        sounds.Select((sound, index) => sound.At(index * interval)).Aggregate((sum, sound) => sum + sound);

    public static Signal operator +(Signal left, Signal right)
    {
        var sum = new float[Math.Max(left.Samples.Length, right.Samples.Length)];
        left.Samples.CopyTo(sum, 0);
        for (var i = 0; i < right.Samples.Length; i++)
        {
            sum[i] += right.Samples[i];
        }

        return new Signal(sum);
    }

    public static Signal operator *(Signal signal, float gain) => new(Array.ConvertAll(signal.Samples, sample => sample * gain));

    /// <summary>The same sound, starting later.</summary>
    public Signal At(float seconds) => new([.. new float[(int)(seconds * Rate)], .. Samples]);

    /// <summary>The sound with a little room around it.</summary>
    public Signal InRoom(float amount = .18f)
    {
        const float Tail = .7f;
        var echoes = Reverb.Apply([.. Samples, .. new float[(int)(Tail * Rate)]], decaySeconds: Tail);
        return this + new Signal(echoes) * amount;
    }
}
