using Quenbay.Engine.Audio;

namespace Quenbay.Testing;

/// <summary>What the game asked the mixer to play.</summary>
public static class Sounds
{
    /// <summary>Each clip that started while the action ran, by name, with the real time it started at.</summary>
    public static List<(string Name, double Time)> HeardDuring(Action action)
    {
        List<(string Name, double Time)> heard = [];
        void Hear(AudioClip clip, float volume) => heard.Add((clip.Name, Time.RealNow));
        Mixer.ClipStarted += Hear;
        try
        {
            action();
        }
        finally
        {
            Mixer.ClipStarted -= Hear;
        }

        return heard;
    }
}
