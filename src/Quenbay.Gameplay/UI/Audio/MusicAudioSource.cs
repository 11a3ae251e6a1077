/*
 * Drives the volume of one audio source through routines that replace each other by way of Run.
 * Each public method checks the state, records what is wanted in _targetVolume or _nextAudioClip,
 * and starts the routine that gets there. The routines themselves move the state on as they run. A
 * clip waiting in _nextAudioClip survives an interruption, and whichever routine next reaches
 * silence installs it.
 */
using System.Collections;
using Quenbay.Engine.Audio;

namespace Quenbay.Gameplay.UI.Audio;

/// <summary>
/// One looping piece of music with fades, clip swaps and temporary lowering. One routine at a time moves the volume,
/// and each ends on the player's own volume, so interrupting one never leaves the music quiet.
/// </summary>
public sealed class MusicAudioSource(AudioSource audioSource) : Component
{
    public const float FadeTime = 3;

    private const float LowerTime = 0.1f;
    private const float RestoreTime = 0.25f;
    private const float DeferredSwapDuration = 0.5f;

    private State _currentState;
    private Routine? _fadeRoutine;
    /// <summary>
    /// Null when no swap is waiting.
    /// </summary>
    private AudioClip? _nextAudioClip;
    /// <summary>
    /// The music's own volume, to which swaps and temporary lowering return; a lowering doesn't
    /// change it.
    /// </summary>
    private float _targetVolume;
    /// <summary>
    /// Seconds left of a temporary lowering, 0 otherwise; SetAudioClip reads it to keep a swap
    /// quiet for as long.
    /// </summary>
    private float _tempVolumeTimeLeft;

    private enum State
    {
        Stopped,
        FadeIn,
        Playing,
        FadeOut,
    }

    private bool IsOn => _currentState is State.FadeIn or State.Playing;

    /// <summary>
    /// Ignored while already on, new volume included. During a fade-out it turns the music round
    /// from its present volume, by way of a swap if a clip is waiting.
    /// </summary>
    public void FadeIn(float toVolume, float duration = FadeTime)
    {
        if (!IsOn)
        {
            _targetVolume = toVolume;
            Run(_nextAudioClip is null ? FadeInRoutine(duration) : DoSwapAudioClip(duration));
        }
    }

    public void FadeOut(float duration = FadeTime)
    {
        if (IsOn)
        {
            Run(FadeOutRoutine(duration));
        }
    }

    /// <summary>Changes the volume for the given seconds, or for good when there are none.</summary>
    public void SetVolume(float volume, float duration)
    {
        if (!IsOn)
        {
            // Cuts short any fade-out still running. The volume asked for isn't kept here;
            // MusicPlayer remembers a lasting one and passes it to the next FadeIn.
            Run(FadeOutRoutine(0));
        }
        else if (duration > 0)
        {
            Run(SetVolumeRoutine(volume, duration));
        }
        else
        {
            _targetVolume = volume;
            Run(_nextAudioClip is null ? FadeInRoutine(0) : DoSwapAudioClip(0));
        }
    }

    /// <summary>Changes the clip at a moment of silence: half the duration fades out and half fades in.</summary>
    public void SetAudioClip(AudioClip audioClip, float duration)
    {
        // Compares with the waiting clip first, so asking again for the same tune doesn't restart
        // its swap.
        if (audioClip == (_nextAudioClip ?? audioSource.Clip))
        {
            return;
        }

        _nextAudioClip = audioClip;
        if (IsOn)
        {
            // A swap asked for during a lowering is stretched to cover what is left of it: with 3
            // seconds left and a duration of 0.5, it fades out for 1.5 and in for 1.5. The time
            // left is read before Run clears it. During a fade-out nothing is started, as
            // FadeOutRoutine installs the clip at its end.
            Run(DoSwapAudioClip(Math.Max(duration, _tempVolumeTimeLeft)));
        }
        else if (_currentState == State.Stopped)
        {
            InstallNextClip();
        }
    }

    private void Run(IEnumerator fade)
    {
        StopRoutine(_fadeRoutine);
        // Cleared before the start, because SetVolumeRoutine sets its own value.
        _tempVolumeTimeLeft = 0;
        _fadeRoutine = StartRoutine(fade);
    }

    private void InstallNextClip()
    {
        audioSource.Clip = _nextAudioClip ?? audioSource.Clip;
        _nextAudioClip = null;
    }

    private IEnumerator FadeInRoutine(float duration)
    {
        _currentState = State.FadeIn;
        // The source may still be sounding after an interrupted fade-out, and then it isn't
        // started again.
        if (!audioSource.IsPlaying)
        {
            audioSource.Play();
        }

        yield return FadeVolumeRoutine(_targetVolume, duration);
        _currentState = State.Playing;
    }

    private IEnumerator FadeOutRoutine(float duration)
    {
        _currentState = State.FadeOut;
        yield return FadeVolumeRoutine(0, duration);
        audioSource.Stop();
        InstallNextClip();
        _currentState = State.Stopped;
    }

    private IEnumerator DoSwapAudioClip(float duration)
    {
        _currentState = State.Playing;
        yield return FadeVolumeRoutine(0, duration / 2);
        InstallNextClip();
        yield return FadeInRoutine(duration / 2);
    }

    /// <summary>
    /// Lowering and restoring count within the duration: for 2 seconds it takes 0.1 to go down,
    /// holds until 0.25 is left, and uses that to come back. Below 0.35 there is no hold and the
    /// whole runs slightly over.
    /// </summary>
    private IEnumerator SetVolumeRoutine(float toVolume, float duration)
    {
        _currentState = State.Playing;
        _tempVolumeTimeLeft = duration;
        // The smaller of the two volumes is used, so a lowering can't make quiet music louder.
        yield return FadeVolumeRoutine(Math.Min(toVolume, _targetVolume), LowerTime);
        for (_tempVolumeTimeLeft -= LowerTime; _tempVolumeTimeLeft > RestoreTime; _tempVolumeTimeLeft -= Time.Delta)
        {
            yield return null;
        }

        _tempVolumeTimeLeft = 0;
        yield return _nextAudioClip is null ? FadeInRoutine(RestoreTime) : DoSwapAudioClip(DeferredSwapDuration);
    }

    /// <summary>
    /// Starts from the volume at the moment it runs, which makes interruptions smooth. A duration
    /// of 0 skips the loop, and with it the division, and sets the volume at once. The last
    /// assignment is needed because the loop stops short of the exact end.
    /// </summary>
    private IEnumerator FadeVolumeRoutine(float toVolume, float duration)
    {
        var fromVolume = audioSource.Volume;
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            audioSource.Volume = Mathf.Lerp(fromVolume, toVolume, time / duration);
            yield return null;
        }

        audioSource.Volume = toVolume;
    }
}
