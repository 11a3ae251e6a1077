using System.Runtime.CompilerServices;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.Safety;

/// <summary>
/// Whatever way a game ends, nothing that outlives it keeps it: a long session restarts many games and reloads many scenes in
/// one process.
/// </summary>
public sealed class RestartReleaseTests : IDisposable
{
    private const int Restarts = 3;

    private readonly GameHarness _game = new() { Balance = "sessionRestarter.restartAfterReturnFromBackgroundSeconds = 600" };

    public enum Ending
    {
        Quit,
        Kill,
        LongMinimise,
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Ending.Quit)]
    [InlineData(Ending.Kill)]
    [InlineData(Ending.LongMinimise)]
    public void A_game_that_was_restarted_can_be_collected(Ending ending)
    {
        _game.EnterCity();
        var first = TrackGame(_game);

        for (var restart = 0; restart < Restarts; restart++)
        {
            var before = TrackGame(_game);
            End(ending);
            Assert.False(IsGameOf(_game, before), "The game did not restart.");
        }

        Assert.Empty(_game.Errors);
        Assert.False(IsAlive(first), $"A game ended by {ending} is still reachable.");
    }

    private void End(Ending ending)
    {
        switch (ending)
        {
            case Ending.LongMinimise:
                _game.Minimise(TimeSpan.FromHours(1));
                _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
                _game.WaitForScene(SceneNames.Game);
                _game.WaitForWorld();
                break;
            default:
                _game.Restart(TimeSpan.FromMinutes(5), kill: ending == Ending.Kill);
                _game.EnterWorldMap();
                break;
        }
    }

    // Kept out of line, so that no local or temporary of the test's own frame holds a game: an unoptimised build keeps
    // those alive until the test returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference TrackGame(GameHarness harness) => new(harness.Game);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsGameOf(GameHarness harness, WeakReference tracked) => ReferenceEquals(tracked.Target, harness.Game);

    private static bool IsAlive(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reference.IsAlive;
    }
}
