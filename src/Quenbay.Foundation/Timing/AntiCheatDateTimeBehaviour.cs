using Quenbay.Foundation.Routines;

namespace Quenbay.Foundation.Timing;

public delegate void FocusReceivedHandler(bool focus);

/// <summary>Counts play time for the trusted clock, leaving out the time spent away, which reaches it through the next confirmation.</summary>
internal sealed class AntiCheatDateTimeBehaviour : Component
{
    private double _countedUntil = Time.RealNow;

    public event FocusReceivedHandler? FocusChangedEvent;

    /// <summary>Raised once a frame, after the frame's time is counted.</summary>
    public event Action? FrameCountedEvent;

    /// <summary>Seconds since this run started. A float would stop growing by a frame's length within days.</summary>
    public double CurrentPlayTime { get; private set; }

    protected override void OnUpdate()
    {
        var now = Time.RealNow;
        CurrentPlayTime += now - _countedUntil;
        _countedUntil = now;
        FrameCountedEvent?.Invoke();
    }

    protected override void OnApplicationFocus(bool focus)
    {
        if (focus)
        {
            _countedUntil = Time.RealNow;
        }

        FocusChangedEvent?.Invoke(focus);
    }
}
