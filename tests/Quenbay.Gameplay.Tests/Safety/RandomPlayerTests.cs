using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Safety;

/// <summary>A short run of the random player; set RANDOM_PLAYER_ACTIONS for a long one.</summary>
public sealed class RandomPlayerTests : IDisposable
{
    private static readonly int Actions = int.TryParse(Environment.GetEnvironmentVariable("RANDOM_PLAYER_ACTIONS"), out var count) ? count : 120;

    private readonly GameHarness _game = new(seed: 7);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void Random_play_logs_no_error_and_every_screen_can_be_left(bool grownCity, int seed)
    {
        _game.EnterCity();
        if (grownCity)
        {
            _game.BuildYoungCity();
            _game.DismissPopups();
        }

        new RandomPlayer(_game, seed).Play(Actions);
    }
}
