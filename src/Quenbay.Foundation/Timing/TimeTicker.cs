namespace Quenbay.Foundation.Timing;

/// <summary>Ticks the game's time keeper once a frame.</summary>
public sealed class TimeTicker : Component
{
    private TimeKeeper? _timeKeeper;

    public void Initialize(TimeKeeper timeKeeper) => _timeKeeper = timeKeeper;

    protected override void OnUpdate() => _timeKeeper?.AutoTick();
}
