namespace Quenbay.Gameplay.GameModel.Tracking;

/// <summary>Measures the real time since the game was composed.</summary>
public sealed class SessionLengthTracker
{
    private readonly double _startTime = Time.RealNow;

    public double SecondsSinceStartup => Time.RealNow - _startTime;
}
