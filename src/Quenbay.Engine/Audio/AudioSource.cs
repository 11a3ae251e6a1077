using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Audio;

/// <summary>Plays one clip at a live volume, and any number of one-shots over it.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    public bool Loop { get; init; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => _voice is { IsFinished: false };

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        _voice = Clip is null ? null : Mixer.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Mixer.Play(clip, Volume * volumeScale, loop: false);

    protected override void OnDisable() => Stop();
}
