using Quenbay.Engine.Particles;
using Quenbay.Gameplay.Views.World.Weather;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.WorldViews;

public sealed class WeatherViewTests
{
    [Fact]
    public void The_weather_runs_as_a_chain_survives_a_restart_and_fades_out_when_switched_off()
    {
        using var game = new GameHarness();
        game.EnterCity();
        var island = game.FirstIsland();
        var weather = island.WeatherManager;
        var view = game.World().GetIslandView(island.IslandId)!.WeatherManagerView!;
        Assert.False(weather.IsStateExpired);
        Assert.True(view.CurrentState!.Owner.ActiveSelf);

        // The weather of an island out of sight rests.
        var far = game.Game.IslandsManager.CurrentIslandGroup.Islands[2];
        var farView = game.World().GetIslandView(far.IslandId)!.WeatherManagerView!;
        far.WeatherManager.SetState(1, 600);
        game.Step();
        Assert.Empty(farView.Owner.GetAllInChildren<ParticleSystem>(includeInactive: false));
        game.IslandCamera().CameraPosition = farView.Transform.Position.XY();
        game.Step();
        Assert.NotEmpty(farView.Owner.GetAllInChildren<ParticleSystem>(includeInactive: false));
        game.Focus(island);

        // Each expiry picks the next weather; the longest lasts two and a half minutes.
        var changes = 0;
        weather.StateChangedEvent += _ => changes++;
        for (var round = 0; round < 5; round++)
        {
            game.Skip(TimeSpan.FromSeconds(151));
            game.Step();
        }

        Assert.True(changes >= 5, $"{changes} changes");

        // A weather that lasts well beyond the time a restart takes comes back as it was.
        weather.SetState(1, 3600);
        game.Step();
        var (index, current) = (weather.CurrentStateIndex, view.CurrentState!);

        game.Restart();
        game.EnterCity();
        weather = game.FirstIsland().WeatherManager;
        view = game.World().GetIslandView(island.IslandId)!.WeatherManagerView!;
        Assert.Equal((index, current.Owner.Name), (weather.CurrentStateIndex, view.CurrentState?.Owner.Name));

        // The frame-rate watchdog switches it off: what falls is let land, then the weather goes.
        var shown = view.CurrentState!;
        game.Game.IslandsManager.WeatherSystemPerformanceListener.DisableFeature(cooldownSeconds: 600);
        game.Step();
        Assert.Null(view.CurrentState);
        game.Advance(TimeSpan.FromSeconds(20));
        Assert.False(shown.Owner.ActiveSelf);

        // Back on, it picks a weather at once.
        game.Game.IslandsManager.WeatherSystemPerformanceListener.EnableFeature();
        game.Step();
        Assert.True(view.CurrentState?.Owner.ActiveSelf);
    }
}
