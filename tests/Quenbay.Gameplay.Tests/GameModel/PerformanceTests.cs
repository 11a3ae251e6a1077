/*
 * Checks how the game sheds load: PerformanceMonitor switches features off while the frame rate is
 * low, and FPSLimiter lowers the frame rate when nothing asks for smooth motion. The monitor is
 * fed samples by hand, so no real frames are timed, while the cooldown runs on the fixture's
 * clock. FPSLimiter is static, so its test releases each source it has pushed.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Performance;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class PerformanceTests : IDisposable
{
    private readonly GameFixture _game = new("""
        performanceMonitor.rollingAverageFrameRateSeconds = 2
        performanceMonitor.featureDisabledCooldownSeconds = 100
        """);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Features_go_one_at_a_time_and_return_only_after_their_cooldown()
    {
        var monitor = new PerformanceMonitor(_game.Game.Properties.PerformanceMonitorProperties);
        PerformanceListener first = new(new(), _game.Game.TimeKeeper, "first"), second = new(new(), _game.Game.TimeKeeper, "second");
        monitor.RegisterPerformanceListener(first);
        monitor.RegisterPerformanceListener(second);

        // Features go in the order of registration, with further low samples needed between the
        // first and the second. Good samples alone do not bring them back, because After feeds
        // samples without moving the clock.
        Assert.Equal((true, true), After(2, frameRate: 5));
        Assert.Equal((false, true), After(4, frameRate: 5));
        Assert.Equal((false, false), After(1, frameRate: 5));
        Assert.Equal((false, false), After(10, FPSLimiter.LimitedFPS));

        // Passes the cooldown of 100 seconds for both features, yet each sample brings back only
        // one.
        _game.Skip(TimeSpan.FromSeconds(101));
        Assert.Equal((true, false), After(1, FPSLimiter.LimitedFPS));
        Assert.Equal((true, true), After(1, FPSLimiter.LimitedFPS));

        (bool, bool) After(int seconds, int frameRate)
        {
            for (var i = 0; i < seconds; i++)
            {
                monitor.CreateFrameRateSample(frameRate, 1);
            }

            return (first.IsFeatureActive, second.IsFeatureActive);
        }
    }

    [Fact]
    public void The_frame_rate_drops_and_heap_trims_may_run_when_the_last_source_lets_go()
    {
        // Pushes are kept per source and not counted: after two pushes by BasePopup, one pop
        // releases it. Only CameraOperator then holds the rate at 60.
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        FPSLimiter.PushUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);

        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.BasePopup);
        Assert.Equal((60, true), (Application.TargetFrameRate, NativeHeap.IsMotionShown));

        FPSLimiter.PopUnlimitedFPSRequest(FPSLimitRequestSource.CameraOperator);
        Assert.Equal((30, false), (Application.TargetFrameRate, NativeHeap.IsMotionShown));
    }
}
