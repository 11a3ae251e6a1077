/*
 * Averages the frame rate over a sliding window of samples and changes at most one listener per
 * sample. No decision is made until the window has filled, nor while the pause after a poor
 * reading lasts. ClearSamples empties the window but leaves that pause as it is.
 */
namespace Quenbay.Gameplay.GameModel.Performance;

/// <summary>Switches optional visual features off, one at a time, while the frame rate is poor, and on again when it recovers.</summary>
public sealed class PerformanceMonitor(PerformanceMonitorProperties properties)
{
    private readonly Queue<FrameRateSample> _samples = [];
    private readonly List<PerformanceListener> _performanceListeners = [];
    private int _cooldown;

    /// <summary>Features are given up, and regained, in the order of registration.</summary>
    public void RegisterPerformanceListener(PerformanceListener listener) => _performanceListeners.Add(listener);

    public void ClearSamples() => _samples.Clear();

    public void CreateFrameRateSample(int frameCount, float seconds)
    {
        _samples.Enqueue(new FrameRateSample(frameCount, seconds));
        _cooldown = Math.Max(0, _cooldown - 1);
        // With a window of 5, the sixth sample is the first to pass; the oldest is then dropped
        // and 5 remain.
        if (_samples.Count <= properties.RollingAverageFrameRateSeconds)
        {
            return;
        }

        _samples.Dequeue();
        if (_cooldown > 0)
        {
            return;
        }

        // Dividing total frames by total time weights longer samples properly: 60 frames in 1 s
        // and 30 in 1.5 s give 36.
        var frameRate = _samples.Sum(static sample => sample.FrameCount) / _samples.Sum(static sample => sample.TimeFrame);
        if (frameRate < properties.MinimumAcceptableFrameRate)
        {
            _performanceListeners.Find(static listener => listener.IsFeatureActive)
                ?.DisableFeature(properties.FeatureDisabledCooldownSeconds);
            // Counted in samples. With a window of 5 the next decision falls on the tenth sample
            // from now, when the window holds only samples taken after the switch.
            _cooldown = 2 * properties.RollingAverageFrameRateSeconds;
        }
        else
        {
            // Enabling sets no pause, so the next good sample may bring back another feature.
            _performanceListeners.Find(static listener => !listener.IsFeatureActive && !listener.IsOnCooldown)?.EnableFeature();
        }
    }

    private readonly record struct FrameRateSample(int FrameCount, float TimeFrame);
}
