namespace Quenbay.Foundation.Timing.Uptime;

/// <summary>A clock that the player cannot set, and that starts over when the device does.</summary>
public interface IDeviceTime
{
    /// <summary>Whole seconds.</summary>
    long GetTimeSinceBoot();

    bool SupportsRestartCheck();

    bool HasRestartedSinceLastCheck(long lastTimeSinceBoot);
}
