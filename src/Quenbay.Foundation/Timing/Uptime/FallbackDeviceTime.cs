namespace Quenbay.Foundation.Timing.Uptime;

/// <summary>Where the system tells no uptime, each run of the game counts as a boot.</summary>
public sealed class FallbackDeviceTime : IDeviceTime
{
    private bool _hasRestarted = true;

    public long GetTimeSinceBoot() => (long)Time.RealNow;

    public bool SupportsRestartCheck() => true;

    public bool HasRestartedSinceLastCheck(long lastTimeSinceBoot)
    {
        var hasRestarted = _hasRestarted;
        _hasRestarted = false;
        return hasRestarted;
    }
}
