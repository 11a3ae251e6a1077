/*
 * Checks the rhythm of the balloon waves in the presents event: a wave, a pause, then the next
 * wave. The tests start the event by hand, report collected balloons through Collected and move
 * the clock with Advance. CanSpawnMoreBalloons, WaveProcess and IntervalProcess show which phase
 * the controller is in, also after a reload and after a save whose timer was damaged.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.CityLife;

public sealed class PresentWaveTests : IDisposable
{
    private const string ShortWaves = """
        presentsEvent.balloons.firstWaveDelaySeconds = 0
        presentsEvent.balloons.waveMaxCollect = 3
        presentsEvent.balloons.waveDurationSeconds = 60
        presentsEvent.balloons.waveIntervalSeconds = 120
        """;

    private GameFixture _game = new(ShortWaves);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Single throws unless there is exactly one controller. It is looked up at each use, so it is
    /// the new one after a reload.
    /// </summary>
    private BaseWalkerBalloonWaveController Waves => _game.Game.IslandsManager.WalkerBalloonWaveControllers.Single();

    [Fact]
    public void A_wave_stops_at_its_quota_but_runs_out_its_time_and_its_pause_goes_on_after_a_reload()
    {
        // Even with a first delay of 0 there is no wave before the event starts.
        Assert.False(Waves.CanSpawnMoreBalloons());
        _game.Game.EventDirector.StartEvent(EventType.Presents, 7200, new PresentsEventSpecs("presents_waves", null));

        Assert.True(Waves.CanSpawnMoreBalloons());
        Waves.Collected(2);
        Assert.True(Waves.CanSpawnMoreBalloons());
        // This makes 3 of 3: spawning stops at once, but the wave's timer runs on, so a quick
        // player does not bring the pause forward.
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
        // The pause of 120 seconds has used about 1 from the step of 61, then 30, then 60 away,
        // which leaves about 29.
        Assert.InRange(Waves.IntervalProcess!.RemainingTimeSeconds, 25, 31);
        Assert.False(Waves.CanSpawnMoreBalloons());

        // 32 seconds are more than the most that could be left, so the next wave must be running.
        _game.Advance(TimeSpan.FromSeconds(32));
        Assert.True(Waves.CanSpawnMoreBalloons());
        Assert.NotNull(Waves.WaveProcess);
    }

    // Only a damaged save holds a wave or a pause whose timer neither runs nor is paused: it would never end, and the event's
    // balloons would never come again.
    [Theory]
    [InlineData(BaseWalkerBalloonWaveController.WaveProcessKey)]
    [InlineData(BaseWalkerBalloonWaveController.IntervalProcessKey)]
    public void A_wave_or_pause_saved_with_a_timer_that_cannot_run_lets_the_balloons_come_again(string damagedKey)
    {
        var damage = false;
        _game.Dispose();
        _game = new(ShortWaves, beforeStart: _ =>
        {
            if (damage)
            {
                // Opens the stored save before the game loads it, removes the end time of the
                // chosen timer and writes it back.
                var storage = new StorageController();
                storage.GameRoot.GetStorageDict("IslandsManager").GetStorageDict("PresentWalkerBalloonWaveController")
                    .GetStorageDict(damagedKey).Remove("CompletionTime");
                storage.Save();
            }
        });
        _game.Game.EventDirector.StartEvent(EventType.Presents, 7200, new PresentsEventSpecs("presents_waves", null));
        Assert.True(Waves.CanSpawnMoreBalloons());
        // A pause can only be damaged once there is one, so this case first plays the wave to its
        // end.
        if (damagedKey == BaseWalkerBalloonWaveController.IntervalProcessKey)
        {
            Waves.Collected(3);
            _game.Advance(TimeSpan.FromSeconds(61));
            Assert.NotNull(Waves.IntervalProcess);
        }

        damage = true;
        _game.Reload();
        damage = false;

        // No time is advanced after the reload: a broken wave or pause has to give way to a
        // running wave at once.
        Assert.True(Waves.CanSpawnMoreBalloons());
        Assert.True(Waves.WaveProcess!.IsRunning);
        Assert.Empty(_game.Errors);
    }
}
