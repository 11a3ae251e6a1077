using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class StartupTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_cold_start_without_a_network_reaches_the_city_and_progress_survives_quitting()
    {
        _game.IsNetworkReachable = false;
        _game.EnterCity();
        _game.SetBalance(Currency.GoldCurrency(1234));

        _game.Restart(TimeSpan.FromDays(1));
        _game.EnterCity();

        Assert.Equal(1234, _game.State.GetBalance(CurrencyType.Gold));
        Assert.Empty(_game.Errors);
    }
}
