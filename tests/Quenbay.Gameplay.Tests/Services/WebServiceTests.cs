/*
 * Runs the game's web service against a loopback server to check its property sync, its player
 * actions and the deletion of an account. The constructor scripts a good reply, points the game at
 * the loopback address and completes one sync, and xUnit builds a new instance for each case, so a
 * test starts out as player 42 with key ABC. Tests then script other replies, run the game until
 * requests finish, and compare the service's state with the forms that the server recorded.
 */
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class WebServiceTests : IDisposable
{
    /// <summary>
    /// Five entries, a number the faulty-reply test counts on. The value of gift.7 has an equals
    /// sign of its own, so a line may be split only at its first one.
    /// </summary>
    private const string GoodReply =
        "userId = 42\nuserKey = ABC\ntime = 86400\ngift.7 = a = b\nproperty.photoMode.shareText = From the server";

    private readonly LoopbackServer _server = new();
    private readonly GameFixture _game;

    public WebServiceTests()
    {
        _server.On("/v2/vopa/userprops.php", GoodReply);
        // The address has to be in place before the game starts, so it is set in the hook and not
        // after construction.
        _game = new GameFixture(beforeStart: _ => AppSettings.Current = new AppSettings { GameServerUrl = _server.Url });
        _game.Run(Service.SyncWithServer(timeoutSeconds: 5));
    }

    public static TheoryData<string> Faults => [.. FaultyReplies.Keys];

    /// <summary>
    /// The truncated reply names user 1, so a half-read reply that was applied would show as a
    /// changed user id.
    /// </summary>
    private static Dictionary<string, ServerReply> FaultyReplies => new()
    {
        ["slow"] = ServerReply.Silence,
        ["failing"] = ServerReply.Status(503),
        ["truncated"] = ServerReply.Truncated("userId = 1\nuserKey = cut off here"),
        ["a web page"] = "<html lang=en>Please log in</html>",
        ["nonsense"] = "\0\u0001 garbage",
        ["empty"] = "",
    };

    private WebService Service => _game.Model.Dozurod.GameServer.WebService;

    // The store asks for its price points at every start.
    private List<ServerRequest> Actions => _server.RequestsTo("api.php").Where(request => request.Form["action"] != "getallpricepoints");

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_reply_names_the_player_and_its_overrides_hold_from_the_next_start()
    {
        Assert.Equal(DateTime.UnixEpoch.AddDays(1), Service.LastSyncTime);
        Assert.Equal("a = b", Service.Properties["gift.7"]);

        _game.Reload();

        Assert.Equal((42, "ABC"), (Service.UserId, _game.Model.Device.User.UserKey));
        Assert.Equal("From the server", _game.Game.Properties.PhotoModeProperties.ShareText);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_reply_is_a_failed_sync_that_leaves_the_last_good_one_in_force(string fault)
    {
        _server.On("/v2/vopa/userprops.php", FaultyReplies[fault]);
        // Subscribed after the constructor's good sync, so only the faulty reply can trip it.
        Service.PullRequestCompletedEvent += _ => Assert.Fail("A faulty reply was announced.");

        _game.Run(Service.SyncWithServer(timeoutSeconds: 1));

        Assert.False(Service.LastSyncSuccess);
        Assert.Equal(fault == "slow", Service.LastPullResponseError!.HasTimedOut);
        Assert.Equal((42, 5), (Service.UserId, Service.Properties.Count));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_repeating_sync_sends_the_economy_and_tries_again_sooner_after_a_failure()
    {
        // The constructor's own pull is counted too, so three pulls mean two by the syncer.
        int Pulls() => _server.RequestsTo("userprops.php").Count;
        var gameServer = _game.Model.Dozurod.GameServer;
        _game.SetBalance(Currency.GoldCurrency(77));
        _server.On("/v2/vopa/userprops.php", ServerReply.Status(500));
        new SceneObject("Syncer").Add<ServerSyncer>().Initialize(gameServer, _game.Game);

        var start = _game.Clock.Elapsed;
        _game.RunUntil(() => Pulls() == 3, limitSeconds: 1000);

        // The syncer's first pull comes after 900 seconds and fails, and the next follows 60
        // seconds later: 960 in all, with ten to spare.
        Assert.InRange((_game.Clock.Elapsed - start).TotalSeconds, 900 + 60, 900 + 70);
        var form = _server.RequestsTo("userprops.php")[^1].Form;
        Assert.Equal(("42", "ABC", "77"), (form["userId"], form["userKey"], form["gold"]));
    }

    [Fact]
    public void Actions_carry_the_player_and_their_own_fields_unharmed()
    {
        _server.On("api.php", "SUCCESS");
        // Sent one after the other, so that the recorded actions have a fixed order for the
        // indexing below.
        foreach (var request in (HttpRequest[])[Service.RedeemCode("a&b=c"), Service.RegisterNewsLetter("mayor+1@example.org")])
        {
            request.Send();
            _game.RunUntil(() => request.IsDone);
            Assert.Equal("SUCCESS", request.Text);
        }

        var (redeem, register) = (Actions[0].Form, Actions[1].Form);
        Assert.Equal(("redeemcode_extended", "a&b=c", "ABC"), (redeem["action"], redeem["code"], redeem["userKey"]));
        Assert.Equal(("register", "mayor+1@example.org"), (register["action"], register["email"]));
    }

    [Fact]
    public void The_account_is_forgotten_only_once_the_server_has_deleted_it()
    {
        // The player's identity is on disk before the deletion.
        _game.Reload();
        var deleter = _game.Model.Dozurod.AccountsDeleter;
        List<(bool Success, long UserId)> outcomes = [];
        deleter.RequestFinishedEvent += success =>
        {
            // The id is read inside the event: -1 on success shows that the player is already
            // forgotten when listeners hear of it.
            outcomes.Add((success, Service.UserId));
            if (!success)
            {
                // No reply is scripted for this path until the first attempt has failed; the retry
                // then starts from within the event.
                _server.On("api.php", "");
                deleter.DeleteAccounts();
            }
        };

        deleter.DeleteAccounts();
        // Asking again while the first request is under way must send nothing: the two recorded
        // deletions are the first attempt and the retry.
        deleter.DeleteAccounts();
        _game.RunUntil(() => outcomes.Count == 2);

        // Closed on the message that the data was deleted, before any autosave.
        _game.Reload(kill: true);

        Assert.Equal([(false, 42), (true, -1)], outcomes);
        Assert.Equal(["account_delete", "account_delete"], Actions.Select(request => request.Form["action"]));
        Assert.Equal((-1, ""), (Service.UserId, _game.Model.Device.User.UserKey));
    }
}
