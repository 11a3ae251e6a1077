/*
 * Redeems gift codes through the menu's gift tab against a loopback server and checks what the
 * player is left with: a reward, an error popup or the open menu. The constructor registers a
 * reply for api.php that is held back until _answer is set, points the game at the server and
 * enters the city. The Escape test relies on that held reply; the other tests register their own
 * for the same path before they click redeem. Each then runs the game until the popup manager or
 * the error log shows the outcome.
 */
using Quenbay.Engine;
using Quenbay.Engine.Input;
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Gameplay.Views.Hud.Support;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class GiftCodeTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly GameHarness _game = new();
    /// <summary>
    /// Starts closed and, once set, stays open, so later requests are not held either.
    /// </summary>
    private readonly ManualResetEventSlim _answer = new();

    public GiftCodeTests()
    {
        _server.On("api.php", request =>
        {
            // Other actions on the same path are turned away at once, so only a redemption waits
            // at the gate.
            if (request.Form["action"] != "redeemcode_extended")
            {
                return ServerReply.Status(404);
            }

            // The limit keeps a request from holding its handler forever if a test fails before
            // opening the gate; the gift is then sent all the same.
            _answer.Wait(TimeSpan.FromSeconds(30));
            return "G25";
        });
        AppSettings.Current = new AppSettings { GameServerUrl = _server.Url };
        _game.EnterCity();
    }

    public void Dispose()
    {
        // The gate opens first so that a handler still waiting can finish before the server is
        // taken down, and it is disposed last because such a handler may be using it until then.
        _answer.Set();
        _game.Dispose();
        _server.Dispose();
        _answer.Dispose();
    }

    [Fact]
    public void Escape_while_a_code_is_redeemed_leaves_the_menu_open_so_that_the_gift_still_arrives()
    {
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Gifts));
        _game.Click("gift_code_placeholder");
        _game.Type(" GIFT42 ");
        _game.Click("gift_code_redeem");
        // Once the server has the request, the redemption is surely under way when Escape is
        // pressed. The code must arrive without the blanks typed around it.
        _game.RunUntil(() => _server.RequestsTo("api.php").Any(request => request.Form["code"] == "GIFT42"));

        _game.Press(Key.Escape);
        // Gives a menu that wrongly obeyed Escape time to close before it is checked.
        _game.Settle(0.5);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<QVPMenuPopupRequest>());

        _answer.Set();
        _game.RunUntil(() => !_game.Game.PopupManager.IsPopupRequested<QVPMenuPopupRequest>());
        Assert.True(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>());
    }

    /// <summary>A reply that ends its line, as a server's text usually does, is still the answer it spells.</summary>
    [Theory]
    [InlineData("UNKNOWN_CODE\n", "social_code_unknown")]
    [InlineData("GIFTCODE_EXPIRED\r\n", "social_code_expired")]
    public void A_reply_that_ends_its_line_still_tells_the_player_what_is_wrong_with_the_code(string reply, string bodyKey)
    {
        // Takes the place of the constructor's held reply, so the answer comes without opening the
        // gate.
        _server.On("api.php", _ => reply);
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Gifts));
        _game.Click("gift_code_placeholder");
        _game.Type("GIFT42");
        _game.Click("gift_code_redeem");

        _game.RunUntil(() => _game.Game.PopupManager.TopPopupRequest is GenericPopupRequest { AnalyticsScreenName: "gift_error" }, limitSeconds: 10);
        var error = (GenericPopupRequest)_game.Game.PopupManager.TopPopupRequest!;
        Assert.Equal(Localization.Key(bodyKey).Translate(), error.Body!.Translate());
        // A refused code is an ordinary answer: the player is told, but nothing may be logged as
        // an error.
        Assert.Empty(_game.Errors);
    }

    // Only the line ending is dropped: the server's code words are whole replies, and one with blanks around it is a gift text,
    // here one that gives nothing, which is logged and leaves the menu as it was.
    [Fact]
    public void A_code_word_between_blanks_is_read_as_a_gift_text()
    {
        _server.On("api.php", _ => " FRIENDCODE_LIMIT_REACHED \r\n");
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Gifts));
        _game.Click("gift_code_placeholder");
        _game.Type("GIFT42");
        _game.Click("gift_code_redeem");

        // No popup marks this outcome, so the logged error is what shows that the reply was read.
        // The short wait after it gives an error popup time to appear before its absence is
        // checked.
        _game.RunUntil(() => _game.Errors.Any(error => error.StartsWith("Result did not have a reward", StringComparison.Ordinal)), limitSeconds: 10);
        _game.Settle(0.5);
        Assert.False(_game.Game.PopupManager.IsPopupRequested<GenericPopupRequest>());
        Assert.True(_game.Game.PopupManager.IsPopupRequested<QVPMenuPopupRequest>());
    }

    [Fact]
    public void A_gift_that_ends_its_line_is_granted_for_the_code_typed_between_blanks()
    {
        // Only the exact text "GIFT 42" is granted. The no-break space and the blanks at the ends
        // must be trimmed while the blank inside stays; otherwise the reply is UNKNOWN_CODE and
        // the menu never closes in time.
        _server.On("api.php", request => request.Form["code"] == "GIFT 42" ? "G25,C40\r\n" : "UNKNOWN_CODE");
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Gifts));
        _game.Click("gift_code_placeholder");
        _game.Type("\u00A0 GIFT 42  ");
        _game.Click("gift_code_redeem");

        // "G25,C40" reads as 25 gold and 40 cash, and the line ending must not spoil the last
        // amount.
        var gift = new Currencies(Currency.GoldCurrency(25), Currency.CashCurrency(40));
        _game.RunUntil(() => !_game.Game.PopupManager.IsPopupRequested<QVPMenuPopupRequest>(), limitSeconds: 10);
        Assert.True(_game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>(request => request.Reward.Currencies == gift));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_server_that_never_answers_gives_the_menu_back_with_an_error()
    {
        _server.On("api.php", ServerReply.Silence);
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Gifts));
        _game.Click("gift_code_placeholder");
        _game.Type("GIFT42");
        _game.Click("gift_code_redeem");

        // A connection that is open but silent is never closed by the system, so only the game's own limit can end the wait.
        _game.RunUntil(
            () => _game.Game.PopupManager.TopPopupRequest is GenericPopupRequest { AnalyticsScreenName: "gift_error" }, limitSeconds: 30);

        var error = (GenericPopupRequest)_game.Game.PopupManager.TopPopupRequest!;
        Assert.Equal(Localization.Key("social_code_error").Translate(), error.Body!.Translate());
        _game.Settle();
        // The error popup lies on top, so it is dismissed first and Escape then reaches the menu.
        // That the menu closes shows the redemption no longer holds it open.
        Scenes.Find<GenericPopup>()!.OnGreenButtonClicked();
        _game.Settle();
        _game.Press(Key.Escape);
        _game.Settle();
        Assert.False(_game.Game.PopupManager.IsPopupRequested<QVPMenuPopupRequest>());
    }
}
