/*
 * Advances an index through a list of sprites and passes the chosen one to UpdateSprite. OnUpdate
 * feeds scaled time to Animate, which calls ShowNextFrame when a frame is due, and ShowNextFrame
 * applies the rule of the current mode. Synced loops take another path: SyncedPlay derives the
 * position from the unscaled clock, so copies with the same interval, frames and FPS agree
 * whenever they were enabled. Reset rewinds the clock and index that both paths share.
 */
using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Flipbooks;

/// <summary>A flip-book: decides which of its frames shows, and leaves the showing to a subclass.</summary>
public abstract class AnimatedSpriteBase(IReadOnlyList<Sprite> sprites) : Component
{
    private int _spriteIndex;
    private float _currentTime;
    private float _lastFrameTime;
    private int _pingPongSign;
    /// <summary>
    /// Until _currentTime reaches this, the current frame is held; Reset clears it.
    /// </summary>
    private float _waitUntilTime;
    /// <summary>
    /// The maximum value means that no synced pass is scheduled, so the check in OnUpdate never
    /// passes.
    /// </summary>
    private double _nextSyncTime = double.MaxValue;

    public float FPS { get; set; } = 12;

    public IReadOnlyList<Sprite> Sprites { get; private set; } = sprites;

    public bool PlayOnStart { get; set; } = true;

    public bool IsPlaying { get; private set; }

    /// <summary>The period of <see cref="AnimationMode.SyncedLoop"/>, in real seconds.</summary>
    public float SyncInterval { get; init; }

    public AnimationMode AnimationMode
    {
        get;
        set
        {
            if (field != value)
            {
                Reset();
                field = value;
            }
        }
    }

    public float WaitAtEndSeconds
    {
        get;
        set
        {
            if (!Mathf.Approximately(field, value))
            {
                Reset();
                field = value;
            }
        }
    }

    private bool IsSynced => AnimationMode == AnimationMode.SyncedLoop;

    public void Play()
    {
        IsPlaying = true;
        ShowFrame();
        // Adds no time, but reports missing frames at once instead of on the next update.
        Animate(0);
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        // Clearing PlayOnStart as well keeps a stopped flip-book from starting itself in OnStart
        // or OnEnable. Pause leaves it set and keeps the position.
        PlayOnStart = IsPlaying = false;
        Reset();
    }

    public void Reset()
    {
        _spriteIndex = _pingPongSign = 0;
        _currentTime = _lastFrameTime = _waitUntilTime = 0;
        ShowFrame();
    }

    /// <summary>Stops on the first frame, or plays if there is anything to play.</summary>
    public void SetPaused(bool paused)
    {
        if (paused)
        {
            Stop();
        }
        else if (Sprites.Count > 0)
        {
            Play();
        }
    }

    /// <summary>Swaps the frames, keeping the relative position in them.</summary>
    public void ReplaceSprites(IReadOnlyList<Sprite> frames)
    {
        // Frame 6 of 12 becomes 6 * 8 / 12 = 4 of 8. An empty old list would divide by zero, so it
        // starts at 0.
        _spriteIndex = Sprites.Count == 0 ? 0 : _spriteIndex * frames.Count / Sprites.Count;
        Sprites = frames;
        ShowFrame();
    }

    /// <summary>Takes over the frames and timing of another flip-book, and is switched off if there is none.</summary>
    public void CopyFrom(AnimatedSpriteBase? other)
    {
        Enabled = other is not null;
        if (other is not null)
        {
            (AnimationMode, FPS, WaitAtEndSeconds) = (other.AnimationMode, other.FPS, other.WaitAtEndSeconds);
            // Comes after the mode and wait, since a change of either rewinds to the first frame;
            // the relative position survives only if both were equal already.
            ReplaceSprites(other.Sprites);
        }
    }

    protected abstract void UpdateSprite(Sprite sprite);

    protected override void OnStart()
    {
        // Synced loops are left out because OnEnable starts them, each time the object is enabled.
        if (Sprites.Count > 0 && PlayOnStart && !IsSynced)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (IsSynced && Sprites.Count > 0 && PlayOnStart)
        {
            SyncedPlay();
        }
    }

    protected override void OnDisable()
    {
        // Other modes keep IsPlaying and their position, and carry on when enabled again.
        if (IsSynced)
        {
            IsPlaying = false;
            _nextSyncTime = double.MaxValue;
            Reset();
        }
    }

    protected override void OnUpdate()
    {
        if (Time.UnscaledNow >= _nextSyncTime)
        {
            SyncedPlay();
        }
        else if (IsPlaying)
        {
            Animate(Time.Delta);
        }
    }

    // Joins the pass that all copies are in, if it is still running.
    private void SyncedPlay()
    {
        var elapsed = (float)(Time.UnscaledNow % SyncInterval);
        // With an interval of 5 at time 12, elapsed is 2 and the next pass starts at 15.
        _nextSyncTime = Time.UnscaledNow - elapsed + SyncInterval;
        Reset();
        // A pass of 36 frames at 12 FPS lasts 3 seconds, so 2 seconds in it is joined at frame 24.
        // Had it ended, the first frame shown by Reset would stay until the next pass.
        IsPlaying = elapsed < Sprites.Count / FPS;
        if (IsPlaying)
        {
            _currentTime = elapsed;
            _spriteIndex = (int)(elapsed * FPS);
            // The start of the joined frame, not the present moment: 2.05 seconds in is still
            // frame 24, which began at 2.0, so the next one comes on schedule.
            _lastFrameTime = _spriteIndex / FPS;
            ShowFrame();
        }
    }

    private void Animate(float deltaTime)
    {
        if (Sprites.Count == 0)
        {
            Log.Warning($"[AnimatedSprite] Missing Sprites for '{Transform}'");
            return;
        }

        _currentTime += deltaTime;
        // The rest and the frame's own duration must both be over. At most one frame is advanced
        // per update, however long the update took.
        if (_currentTime >= _waitUntilTime && _currentTime - _lastFrameTime > 1 / FPS)
        {
            ShowNextFrame();
        }
    }

    private void ShowNextFrame()
    {
        var last = Sprites.Count - 1;
        var rests = false;

        // Synced copies count whole frames: each would otherwise drift by its own rounding to the game's frames.
        _lastFrameTime = IsSynced ? _lastFrameTime + (1 / FPS) : _currentTime;
        switch (AnimationMode)
        {
            case AnimationMode.Loop:
                _spriteIndex = (_spriteIndex + 1) % Sprites.Count;
                rests = _spriteIndex == last;
                break;
            case AnimationMode.Random:
                _spriteIndex = Rng.Range(0, Sprites.Count);
                break;
            case AnimationMode.Single or AnimationMode.SyncedLoop:
                // Playing ends on reaching the last frame, which stays visible: with four frames,
                // index 3 stops it.
                IsPlaying = ++_spriteIndex < last;
                break;
            default:
                // The sign is 0 after a reset, so the first step stays on frame 0 and turns it to
                // 1. Three frames therefore run 0, 0, 1, 2, 1, 0.
                _spriteIndex += _pingPongSign;
                _pingPongSign = _spriteIndex >= last ? -1 : _spriteIndex <= 0 ? 1 : _pingPongSign;
                // Both back-and-forth modes rest on the first frame, but only PingEndPong rests on
                // the last.
                rests = _spriteIndex >= last ? AnimationMode == AnimationMode.PingEndPong : _spriteIndex <= 0;
                break;
        }

        if (rests)
        {
            // Counted from the moment the frame appears: a wait of 2 seconds starting at 5 ends at
            // 7. A wait shorter than one frame has no effect.
            _waitUntilTime = _currentTime + WaitAtEndSeconds;
        }

        ShowFrame();
    }

    private void ShowFrame()
    {
        if (Sprites.Count > 0)
        {
            // Brings back an index that stepped past the end, as when a single-frame list advances
            // from 0 to 1.
            _spriteIndex = Math.Clamp(_spriteIndex, 0, Sprites.Count - 1);
            UpdateSprite(Sprites[_spriteIndex]);
        }
    }
}
