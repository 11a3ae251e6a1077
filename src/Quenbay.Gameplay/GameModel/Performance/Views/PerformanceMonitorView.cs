using Quenbay.Gameplay.GameModel.Startup.Loaders;

namespace Quenbay.Gameplay.GameModel.Performance.Views;

/// <summary>Feeds the performance monitor with the frame rate of each second spent in focus with no loading screen up.</summary>
public class PerformanceMonitorView : Component
{
    private const double WindowSeconds = 1;
    private const double StalledWindowSeconds = 2 * WindowSeconds;

    private PerformanceMonitor? _performanceMonitor;
    private int _previousFrameCount;
    private double _previousTime;
    private bool _wasInterrupted;

    protected virtual bool IsShowingLoadingScreen => Loader.IsLoading;

    public void Initialize(PerformanceMonitor performanceMonitor)
    {
        _performanceMonitor = performanceMonitor;
        StartWindow();
    }

    protected override void OnUpdate()
    {
        // Out of focus the host slows its frames down on purpose, which says nothing about the machine either.
        _wasInterrupted |= IsShowingLoadingScreen || !Application.IsFocused;
        var seconds = Time.UnscaledNow - _previousTime;
        if (seconds < WindowSeconds)
        {
            return;
        }

        // A window ends at its first frame past the second, so one far longer held a frame that froze: the computer slept, or the
        // system stopped the process. That is no frame rate at all.
        if (!_wasInterrupted && seconds < StalledWindowSeconds)
        {
            _performanceMonitor?.CreateFrameRateSample(Time.FrameCount - _previousFrameCount, (float)seconds);
        }

        StartWindow();
    }

    /// <summary>No frames are drawn while the window is minimised, which says nothing about the machine.</summary>
    protected override void OnApplicationPause(bool paused) => _wasInterrupted = true;

    protected override void OnDestroy()
    {
        _performanceMonitor?.ClearSamples();
        _performanceMonitor = null;
    }

    private void StartWindow() => (_previousFrameCount, _previousTime, _wasInterrupted) = (Time.FrameCount, Time.UnscaledNow, false);
}
