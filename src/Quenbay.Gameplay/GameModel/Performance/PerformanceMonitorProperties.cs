/*
 * Reads the monitor's tuning values from the "performanceMonitor" group once, at construction.
 * Each key constant serves both the attribute and the lookup, so the two can't drift apart.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.Performance;

/// <summary>When the frame rate counts as poor, and how long a feature then stays off.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
public sealed class PerformanceMonitorProperties(IPropertyDictionary group)
{
    public const string PropertiesBaseKey = "performanceMonitor";

    private const string MinimumAcceptableFrameRateKey = "minimumAcceptableFrameRate";
    private const string RollingAverageFrameRateSecondsKey = "rollingAverageFrameRateSeconds";
    private const string FeatureDisabledCooldownSecondsKey = "featureDisabledCooldownSeconds";

    public PerformanceMonitorProperties(IPropertyDictionaryRoot root)
        : this(root.GetPropertyDictionary(PropertiesBaseKey))
    {
    }

    /// <summary>
    /// A rate exactly equal to this counts as acceptable, since the monitor tests for less than.
    /// </summary>
    [BalanceProperty(MinimumAcceptableFrameRateKey)]
    public float MinimumAcceptableFrameRate { get; } = group.GetProperty<float>(MinimumAcceptableFrameRateKey);

    /// <summary>
    /// Used as a number of samples; PerformanceMonitorView sends one for a window of at least one
    /// second and under two, so the real span can be somewhat longer. It also sets the pause after
    /// a poor reading, which is twice this many samples.
    /// </summary>
    [BalanceProperty(RollingAverageFrameRateSecondsKey)]
    public int RollingAverageFrameRateSeconds { get; } = group.GetProperty<int>(RollingAverageFrameRateSecondsKey);

    /// <summary>
    /// The shortest time a feature stays off; it returns only once a later average is also good
    /// enough.
    /// </summary>
    [BalanceProperty(FeatureDisabledCooldownSecondsKey)]
    public double FeatureDisabledCooldownSeconds { get; } = group.GetProperty<double>(FeatureDisabledCooldownSecondsKey);
}
