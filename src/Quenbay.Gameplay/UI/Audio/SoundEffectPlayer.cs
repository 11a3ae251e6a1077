/*
 * Plays effects through one shared source, at once or after a delay, when the current settings
 * allow them. PlayClip does the checks and both ways end in Play, which guards against overlap and
 * records the start time. Until Initialize has run it stays silent.
 */
using System.Collections;
using Quenbay.Engine.Audio;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>Plays one-shot effects, optionally keeping one from overlapping itself.</summary>
public sealed class SoundEffectPlayer(AudioSource sfxAudioSource) : Component
{
    /// <summary>
    /// Latest start time by clip name, recorded for each play whether or not it asked to be alone.
    /// </summary>
    private readonly Dictionary<string, double> _clipLastPlayTime = [];
    private AudioPlayerSettings? _audioPlayerSettings;
    private float _soundEffectsVolume = 1;

    public void Initialize(AudioPlayerSettings settings) => _audioPlayerSettings = settings;

    public void SetVolume(float volume) => _soundEffectsVolume = volume;

    public void PlayClip(AudioClip? audioClip, bool playOneAtATime, float volumeScale, float delay)
    {
        // The setting is checked when the sound is asked for, not again after a delay.
        if (audioClip is null || _audioPlayerSettings is not { SfxEnabled: true })
        {
            return;
        }

        if (delay > 0)
        {
            StartRoutine(PlayLater(audioClip, playOneAtATime, volumeScale, delay));
        }
        else
        {
            Play(audioClip, playOneAtATime, volumeScale);
        }
    }

    private IEnumerator PlayLater(AudioClip audioClip, bool playOneAtATime, float volumeScale, float delay)
    {
        yield return new WaitForSeconds(delay);
        Play(audioClip, playOneAtATime, volumeScale);
    }

    private void Play(AudioClip audioClip, bool playOneAtATime, float volumeScale)
    {
        // A 2-second clip started at 10 is dropped if asked for again at 11.5 and plays at 12.1. A
        // dropped request doesn't renew the recorded time.
        if (playOneAtATime && _clipLastPlayTime.TryGetValue(audioClip.Name, out var last) && Time.RealNow - last <= audioClip.Length)
        {
            return;
        }

        // The volume is read here, so a mute during the delay still silences a waiting sound.
        sfxAudioSource.PlayOneShot(audioClip, volumeScale * _soundEffectsVolume);
        _clipLastPlayTime[audioClip.Name] = Time.RealNow;
    }
}
