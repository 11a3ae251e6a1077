using Quenbay.Engine.Hosting;
using Quenbay.Engine.Platform;

namespace Quenbay.Engine.Audio;

/// <summary>Sums the sounding clips into the interleaved stereo stream that the host's audio device pulls.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int MaximumVoices = 32;

    /// <summary>The level above which the sum is bent away from clipping.</summary>
    private const float Knee = 0.8f;

    private static readonly List<Voice> Voices = [];

    static Mixer() => ProcessState.OnReset(() =>
    {
        ClipStarted = null;
        lock (Voices)
        {
            Voices.Clear();
        }
    });

    /// <summary>Raised with each clip that starts, and its volume.</summary>
    public static event Action<AudioClip, float>? ClipStarted;

    /// <summary>Fills the buffer with what sounds next; silence while the game is paused. Any thread may call it.</summary>
    public static void Read(Span<float> output)
    {
        output.Clear();
        if (Application.IsPaused)
        {
            return;
        }

        lock (Voices)
        {
            foreach (var voice in Voices)
            {
                voice.MixInto(output);
            }

            Voices.RemoveAll(static voice => voice.IsFinished);
        }

        foreach (ref var sample in output)
        {
            if (MathF.Abs(sample) - Knee is > 0 and var excess)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal static Voice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip.Data, volume, loop);
        lock (Voices)
        {
            // Dropping the oldest also bounds the list when no device ever reads it.
            if (Voices.Count >= MaximumVoices)
            {
                Voices.RemoveAt(Math.Max(0, Voices.FindIndex(static other => !other.Loops || other.IsStopping)));
            }

            Voices.Add(voice);
        }

        ClipStarted?.Invoke(clip, volume);
        return voice;
    }
}
