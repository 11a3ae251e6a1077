using Quenbay.Engine.Audio;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class GameMusicTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private static string[] Playing() =>
        [.. Scenes.FindAll<AudioSource>().Where(source => source is { IsPlaying: true, Loop: true }).Select(source => $"{source.Clip?.Name} {source.Volume:0.##}")];

    // The choice is kept with the save, and neither the title nor the city plays over it; the island's tune, chosen while the
    // music was off, is the one that comes back.
    [Fact]
    public void Music_switched_off_stays_off_after_a_restart_and_comes_back_on_the_island_s_own_tune()
    {
        _game.EnterCity();
        _game.PlayOutLevelUps();
        _game.Settle(4);
        var island = Assert.Single(Playing());
        _game.Model.Device.Settings.ToggleMusic(false);
        _game.Skip(TimeSpan.FromSeconds(61));

        _game.Restart(TimeSpan.FromMinutes(5));
        _game.EnterTitle();
        _game.Settle(4);
        Assert.Empty(Playing());
        _game.Click("WelcomeView/Play");
        _game.WaitForScene(SceneNames.Game);
        _game.WaitForWorld();
        _game.Focus(_game.FirstIsland());
        _game.Settle(4);
        Assert.Empty(Playing());

        _game.Model.Device.Settings.ToggleMusic(true);
        _game.Settle(4);
        Assert.Equal([island], Playing());
    }
}
