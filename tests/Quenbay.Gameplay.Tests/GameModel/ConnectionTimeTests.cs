using System.Globalization;
using Quenbay.Foundation;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Tracking;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class ConnectionTimeTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly GameFixture _game;

    public ConnectionTimeTests()
    {
        _server.On("/time.html", ServerReply.Status(500));
        _game = new GameFixture(beforeStart: _ => AppSettings.Current = new AppSettings { GameServerUrl = _server.Url });
    }

    private int Probes => _server.RequestsTo("/time.html").Count(request => request.Method == "POST");

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>Runs a few frames, each of which first lets the requests on the socket finish.</summary>
    private void SettleRequests()
    {
        var frames = 0;
        _game.RunUntil(() => ++frames > 5);
    }

    /// <summary>Plays in the longest frames that still count in full towards game time.</summary>
    private void PlayFor(double seconds)
    {
        for (var played = 0.0; played < seconds; played += Time.MaximumDelta)
        {
            _game.Skip(TimeSpan.FromSeconds(Time.MaximumDelta));
        }
    }

    [Fact]
    public void A_server_that_answers_at_all_is_online_one_that_stays_silent_is_offline_and_quitting_ends_the_probes()
    {
        _game.RunUntil(() => Probes == 1);
        SettleRequests();
        PlayFor(90);
        _game.Minimise(TimeSpan.FromSeconds(600));

        _server.On("/time.html", ServerReply.Silence);
        PlayFor(211);
        _game.RunUntil(() => Probes == 2);
        _game.Skip(TimeSpan.FromSeconds(6));
        _game.Minimise(TimeSpan.FromSeconds(60));

        _game.Game.NetworkStateTracker.ApplicationQuit();
        PlayFor(301);

        var saved = _game.State.Serialize();
        Assert.Equal((2, 90L), (Probes, saved.Get("OnlineTime", 0L)));
        Assert.InRange(saved.Get("OfflineTime", 0L), 216, 218);
        Assert.InRange(saved.Get("BackgroundTime", 0L), 658, 660);
    }

    [Fact]
    public void A_time_server_that_puts_the_clock_back_books_no_negative_time()
    {
        _game.RunUntil(() => Probes == 1);
        SettleRequests();
        var earlier = (AntiCheatDateTime.UtcNow - TimeSpan.FromHours(1)).ToString("R", CultureInfo.InvariantCulture);
        _server.On("/time.html", ServerReply.Status(200) with { Headers = new Dictionary<string, string> { ["Date"] = earlier } });
        _game.Minimise(TimeSpan.FromSeconds(60));
        _game.RunUntil(() => AntiCheatDateTime.LastConfirmedTimestampSource == TimestampSource.Server);
        _game.State.TrackNetworkConnectionState(NetworkConnectionState.Online);

        var saved = _game.State.Serialize();
        Assert.All(
            new[] { "OnlineTime", "OfflineTime", "BackgroundTime", "UndeterminedTime" },
            key => Assert.InRange(saved.Get(key, 0L), 0, 100));

        // Nor is the hour taken off the player's play time: what is played after the correction counts on from it.
        PlayFor(10);
        Assert.InRange(_game.Model.Device.User.GetTotalSecondsPlayed(), 10, 100);
    }

    /// <summary>
    /// A long stretch in front, the window never minimised, and then the time server sets the clock back on the next return to
    /// the window, by more than that stretch or by less: the stretch counts whole in the play time.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(5)]
    public void What_was_played_before_a_time_server_puts_the_clock_back_still_counts(int minutesBack)
    {
        _game.RunUntil(() => Probes == 1);
        SettleRequests();
        var user = _game.Model.Device.User;
        var before = user.GetTotalSecondsPlayed();
        PlayFor(600);

        var earlier = (AntiCheatDateTime.UtcNow - TimeSpan.FromMinutes(minutesBack)).ToString("R", CultureInfo.InvariantCulture);
        _server.On("/time.html", ServerReply.Status(200) with { Headers = new Dictionary<string, string> { ["Date"] = earlier } });
        EngineLoop.SetFocused(false);
        _game.Step();
        EngineLoop.SetFocused(true);
        _game.RunUntil(() => AntiCheatDateTime.LastConfirmedTimestampSource == TimestampSource.Server);

        Assert.InRange(user.GetTotalSecondsPlayed() - before, 600, 610);
    }
}
