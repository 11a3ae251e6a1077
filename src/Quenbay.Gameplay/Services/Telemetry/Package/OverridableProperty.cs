namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>A tuning value that the collector may replace.</summary>
public sealed class OverridableProperty<T>(T defaultValue)
    where T : struct
{
    private T? _override;

    public T GetValue() => _override ?? defaultValue;

    public void ApplyOverride(T value) => _override = value;
}
