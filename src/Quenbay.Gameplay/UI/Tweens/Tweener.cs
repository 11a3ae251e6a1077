/*
 * Animates properties by feeding one clock into an array of tracks. The public play methods end in
 * the private Play, which resets the tracks and writes the first frame; OnUpdate then hands each
 * delta to Advance, which moves Time and applies the tracks at that moment. A reverse run counts
 * Time up just the same and only mirrors the moment given to the tracks. A running tweener refuses
 * both Play and Reset, so a restart has to stop it first.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.UI.Tweens;

/// <summary>Plays a set of tracks on one clock, forward or in reverse, once or looping.</summary>
public sealed class Tweener(params IEnumerable<TweenerTrackBase> tracks) : Component
{
    /// <summary>
    /// OrderBy is stable, so tracks with equal delays keep the order given. When two tracks write
    /// one property, the later one in this array is applied last and wins.
    /// </summary>
    private readonly TweenerTrackBase[] _tracks = [.. tracks.OrderBy(track => track.Delay)];
    /// <summary>
    /// Filled on the first read and then kept; delays and durations are init-only, so the computed
    /// length cannot go stale.
    /// </summary>
    private float? _animationTime;
    private double _nextSyncTime;

    public delegate void FinishedPlayingEventHandler(Tweener tweener);

    /// <summary>Raised when a run that does not loop reaches its end.</summary>
    public event FinishedPlayingEventHandler? FinishedPlaying;

    public bool PlayOnStart { get; init; }

    public bool Loop { get; set; }

    /// <summary>With <see cref="PlayOnStart"/>, restarts on a grid of real seconds that all tweeners share; 0 for no grid.</summary>
    public float SyncInterval { get; init; }

    public DeltaTimeType DeltaTimeType { get; init; }

    public float Time { get; private set; }

    /// <summary>The length of a run: where the last track ends, unless set.</summary>
    public float AnimationTime
    {
        get => _animationTime ??= CalcHighestEndTime();
        set => _animationTime = value;
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaybackReversed { get; private set; }

    public bool IsAtStart { get; private set; } = true;

    public bool IsAtEnd { get; private set; }

    private bool IsSyncedLoop => SyncInterval > 0;

    public void Play() => Play(playReversed: false, 0);

    public void PlayReverse() => Play(playReversed: true, 0);

    public void PlayWithOffset(float offset) => Play(playReversed: false, Normalize(offset));

    public void PlayReverseWithOffset(float offset) => Play(playReversed: true, Normalize(offset));

    public void PlayFromStart()
    {
        StopAndReset(resetToEnd: false);
        Play();
    }

    public void PlayReverseFromEnd()
    {
        StopAndReset(resetToEnd: true);
        PlayReverse();
    }

    public void PlayIfStopped()
    {
        if (!IsPlaying)
        {
            Play();
        }
    }

    public void TogglePause() => IsPaused = !IsPaused;

    /// <summary>Ends the run where it is, without an event.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            Log.Warning("Tweener isn't playing.");
        }

        IsPlaying = false;
    }

    public void StopIfPlaying() => IsPlaying = false;

    public void Reset(bool resetToEnd = false)
    {
        if (IsPlaying)
        {
            Log.Warning("Can't reset while playing.");
            return;
        }

        ResetTracks();
        if (resetToEnd)
        {
            // Uses the tracks' own end rather than AnimationTime, so a shorter AnimationTime still
            // leaves each track finished.
            UpdateTrackComponentValues(CalcHighestEndTime());
        }

        IsAtStart = !resetToEnd;
        IsAtEnd = resetToEnd;
    }

    public void StopAndReset(bool resetToEnd = false)
    {
        StopIfPlaying();
        Reset(resetToEnd);
    }

    protected override void OnStart()
    {
        if (PlayOnStart && !IsSyncedLoop)
        {
            PlayIfStopped();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnStart && IsSyncedLoop)
        {
            SyncedPlay();
        }
    }

    protected override void OnDisable()
    {
        if (IsSyncedLoop)
        {
            StopAndReset();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && !IsPaused)
        {
            Advance(DeltaTimeType == DeltaTimeType.Scaled ? Engine.Platform.Time.Delta : Engine.Platform.Time.UnscaledDelta);
        }

        // Looks at neither IsPlaying nor IsPaused, so a finished or paused run starts again at the
        // next grid point.
        if (PlayOnStart && IsSyncedLoop && Engine.Platform.Time.UnscaledNow >= _nextSyncTime)
        {
            SyncedPlay();
        }
    }

    private void Advance(float delta)
    {
        // The wrap waits for the next update, so the end frame is written first, and it drops the
        // overshoot: with a length of 1, a Time of 1.02 goes to 0, not 0.02.
        if (Loop && Time >= AnimationTime)
        {
            Time = 0;
            UpdateTrackComponentValues();
        }

        Time += delta;
        UpdateTrackComponentValues();
        if (!Loop && Time >= AnimationTime)
        {
            // Stops before raising the event, so a handler can call Play at once. A reverse run is
            // left at the start values.
            StopAndReset(resetToEnd: !IsPlaybackReversed);
            FinishedPlaying?.Invoke(this);
        }
    }

    private void SyncedPlay()
    {
        // With an interval of 4 at 10 seconds, the offset is 2 and the next restart is due at 12,
        // so tweeners enabled at different moments still line up.
        var offset = Engine.Platform.Time.UnscaledNow % SyncInterval;
        _nextSyncTime = Engine.Platform.Time.UnscaledNow - offset + SyncInterval;
        StopAndReset();
        Play(playReversed: false, (float)offset);
    }

    private void Play(bool playReversed, float offset)
    {
        if (IsPlaying)
        {
            Log.Warning("Tweener is already playing.");
            return;
        }

        IsPlaybackReversed = playReversed;
        IsPlaying = true;
        IsPaused = IsAtStart = IsAtEnd = false;
        Time = offset;
        // Tracks with a fixed start value go to it now, even while their delay still runs; the
        // others read their start from the property. Time and direction must be set before the
        // write that follows.
        ResetTracks();
        UpdateTrackComponentValues();
    }

    private float Normalize(float offset) => Loop ? offset % AnimationTime : Mathf.Clamp(offset, 0, AnimationTime);

    private float CalcHighestEndTime()
    {
        var highest = 0f;
        foreach (var track in _tracks)
        {
            // The array is sorted by delay, not by end: a track with delay 0 and duration 3
            // outlasts one with delay 1 and duration 1. Without tracks the result is 0.
            highest = Math.Max(highest, track.EndTime);
        }

        return highest;
    }

    // Last to first, so that of several tracks on one property the first one's start value is left.
    private void ResetTracks()
    {
        for (var i = _tracks.Length - 1; i >= 0; i--)
        {
            _tracks[i].ResetTrack();
        }
    }

    /// <summary>
    /// With a length of 2, a reverse run at Time 0.5 applies the tracks at 1.5.
    /// </summary>
    private void UpdateTrackComponentValues() => UpdateTrackComponentValues(IsPlaybackReversed ? AnimationTime - Time : Time);

    private void UpdateTrackComponentValues(float trackTime)
    {
        foreach (var track in _tracks)
        {
            track.Apply(trackTime, IsPlaybackReversed);
        }
    }
}
