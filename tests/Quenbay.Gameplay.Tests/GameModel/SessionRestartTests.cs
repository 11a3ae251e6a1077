using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class SessionRestartTests : IDisposable
{
    private readonly GameHarness _game = new() { Balance = "sessionRestarter.restartAfterReturnFromBackgroundSeconds = 600" };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Coming_back_again_while_the_first_restart_is_under_way_asks_for_no_second_one()
    {
        _game.EnterCity();

        _game.Minimise(TimeSpan.FromHours(1));
        _game.Minimise(TimeSpan.FromHours(1));
        _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);

        Assert.Empty(_game.Errors);
        Assert.NotNull(_game.Model.Game);
    }
}
