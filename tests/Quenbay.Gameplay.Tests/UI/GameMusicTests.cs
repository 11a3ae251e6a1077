using Quenbay.Engine.Audio;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Audio;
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

    // Each island plays its own tune and the world map keeps the last one; an ad that starts while the tune is being changed
    // silences it, and the new tune comes back at full volume once the ad is over.
    [Fact]
    public void Each_island_plays_its_own_tune_the_world_map_keeps_it_and_a_mute_during_the_change_ends_on_the_new_one()
    {
        _game.EnterCity();
        _game.DismissPopups();
        _game.WaitForWorld();
        var second = _game.Game.IslandsManager.CurrentIslandGroup.Islands[1];
        _game.ReachLevel(second.UnlockLevel);
        _game.PlayOutLevelUps();
        _game.DismissPopups();
        _game.Settle(4);
        Assert.Equal(["music_island1 1"], Playing());

        _game.Focus(second);
        _game.Settle(4);
        Assert.Equal(["music_island2 1"], Playing());
        _game.ShowWorldMap();
        _game.Settle(4);
        Assert.Equal(["music_island2 1"], Playing());

        _game.Focus(_game.FirstIsland());
        _game.Settle(0.1);
        AudioManager.Mute(AudioTypeFlags.All);
        _game.Settle(0.5);
        Assert.All(Playing(), playing => Assert.EndsWith(" 0", playing));
        AudioManager.Unmute();
        _game.Settle(4);
        Assert.Equal(["music_island1 1"], Playing());
        Assert.Empty(_game.Errors);
    }
}
