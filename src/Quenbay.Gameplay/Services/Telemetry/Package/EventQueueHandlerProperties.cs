namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>Where events go in the collector, and how often and in what batches they are sent.</summary>
public sealed class EventQueueHandlerProperties(QuessaAnalyticsSettings settings)
{
    public string TablePrefix { get; } = string.IsNullOrEmpty(settings.TablePrefix)
        ? throw new InvalidDataException("The value for 'tablePrefix' is null or empty.")
        : settings.TablePrefix;

    public OverridableProperty<float> SendIntervalSeconds { get; } = new(10f);

    /// <summary>The queue length at which an upload starts without waiting for the interval.</summary>
    public OverridableProperty<int> MaxQueueLength { get; } = new(1000);

    public OverridableProperty<int> ChunkSize { get; } = new(100);

    public void ApplyOverrides(PropertyOverridesData data)
    {
        SendIntervalSeconds.ApplyOverride(data.SendIntervalSeconds);
        MaxQueueLength.ApplyOverride(data.MaxQueueLength);
        ChunkSize.ApplyOverride(data.ChunkSize);
    }
}
