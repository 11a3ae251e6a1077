using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class PresentWaveTests : IDisposable
{
    private readonly GameFixture _game = new("""
        presentsEvent.balloons.firstWaveDelaySeconds = 0
        presentsEvent.balloons.waveMaxCollect = 3
        presentsEvent.balloons.waveDurationSeconds = 60
        presentsEvent.balloons.waveIntervalSeconds = 120
        """);

    public void Dispose() => _game.Dispose();

    private BaseWalkerBalloonWaveController Waves => _game.Game.IslandsManager.WalkerBalloonWaveControllers.Single();

    [Fact]
    public void A_wave_stops_at_its_quota_but_runs_out_its_time_and_its_pause_goes_on_after_a_reload()
    {
        Assert.False(Waves.CanSpawnMoreBalloons());
        _game.Game.EventDirector.StartEvent(EventType.Presents, 7200, new PresentsEventSpecs("presents_waves", null));

        Assert.True(Waves.CanSpawnMoreBalloons());
        Waves.Collected(2);
        Assert.True(Waves.CanSpawnMoreBalloons());
        Waves.Collected(1);
        Assert.False(Waves.CanSpawnMoreBalloons());
        Assert.NotNull(Waves.WaveProcess);

        _game.Advance(TimeSpan.FromSeconds(61));
        Assert.Null(Waves.WaveProcess);
        Assert.Equal(0, Waves.CollectedCount);
        Assert.False(Waves.CanSpawnMoreBalloons());

        _game.Advance(TimeSpan.FromSeconds(30));
        // Game time catches up on the minute away, and the rest of the pause goes on.
        _game.Reload(TimeSpan.FromMinutes(1));
        Assert.InRange(Waves.IntervalProcess!.RemainingTimeSeconds, 25, 31);
        Assert.False(Waves.CanSpawnMoreBalloons());

        _game.Advance(TimeSpan.FromSeconds(32));
        Assert.True(Waves.CanSpawnMoreBalloons());
        Assert.NotNull(Waves.WaveProcess);
    }
}
