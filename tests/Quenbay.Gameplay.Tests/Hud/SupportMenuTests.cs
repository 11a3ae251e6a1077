/*
 * Tests the support menu's tabs, gift codes and newsletter sign-up from the popup down to the
 * server's reply. Where a reply matters, a loopback server is started and AppSettings.Current is
 * pointed at it; otherwise the default settings stay and no server is set up. AppSettings.Current
 * is static, so each test that changes it puts a new default back in a finally block. SignUpAndSee
 * and IsGiftOffered carry the steps and checks that several tests share.
 */
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Support;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Hud;

public sealed class SupportMenuTests : IDisposable
{
    private readonly GameHarness _game = new();

    public SupportMenuTests() => _game.EnterCity();

    /// <summary>
    /// Looked up anew on each use, because every request opens the menu again. Single throws when
    /// no menu or more than one is open, so a test must close one before it shows the next.
    /// </summary>
    private QVPMenuPopup Menu => Widgets.FindAll(nameof(QVPMenuPopup)).Single().Get<QVPMenuPopup>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_menu_reopens_on_the_last_tab_the_hidden_gifts_tab_still_opens_by_request_and_no_link_is_left_dangling()
    {
        (QVPMenuTab? Asked, QVPMenuTab Shown)[] openings =
        [
            (null, QVPMenuTab.NewsLetter), (QVPMenuTab.OtherGames, QVPMenuTab.OtherGames), (null, QVPMenuTab.OtherGames),
            (QVPMenuTab.Gifts, QVPMenuTab.Gifts), (QVPMenuTab.Faq, QVPMenuTab.Faq),
        ];
        // The order of the openings matters: a null request shows the tab of the opening before
        // it, so the third gets OtherGames only because the second asked for it. The very first
        // null falls back to NewsLetter.
        foreach (var (asked, shown) in openings)
        {
            _game.Show(new QVPMenuPopupRequest(asked));
            Assert.Equal(shown, Menu.ActiveContentView!.Tab);
            Assert.Equal($"qvp_{shown}", Menu.AnalyticsScreenName);
            _game.Click("close");
            _game.Settle();
        }

        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Faq));
        // Gifts was opened by request in the loop above, yet it has no tab button to click.
        Assert.Empty(Widgets.FindAll("qvp_tab_gifts"));
        Assert.Empty(Widgets.FindAll("faq_open"));
        Assert.NotEmpty(Widgets.FindAll("faq_not_linked"));
    }

    [Fact]
    public void A_redeemed_gift_survives_a_kill_right_after_the_server_has_taken_its_code()
    {
        using var server = new LoopbackServer();
        // The reply "G25" becomes a gift of 25 gold, the amount IsGiftOffered looks for below.
        // Other actions get an empty answer.
        server.On("api.php", request => request.Form["action"] == "redeemcode_extended" ? "G25" : "");
        AppSettings.Current = new AppSettings { GameServerUrl = server.Url };
        try
        {
            _game.Show(new QVPMenuPopupRequest(QVPMenuTab.Gifts));
            _game.Click("gift_code_placeholder");
            _game.Type("SPRING");
            _game.Click("gift_code_redeem");
            // Stops as soon as the gift is offered and before it is collected, so the kill falls
            // between the server taking the code and the player getting the gold.
            _game.RunUntil(() => IsGiftOffered(25));

            _game.Restart(kill: true);
            _game.EnterCity();
            Assert.True(IsGiftOffered(25));
        }
        finally
        {
            AppSettings.Current = new AppSettings();
        }
    }

    // A server's answer usually ends its line, which is no part of it.
    [Theory]
    [InlineData("SUCCESS")]
    [InlineData("SUCCESS\r\n")]
    public void The_newsletter_reward_survives_a_kill_right_after_the_server_has_signed_the_player_up(string reply)
    {
        using var server = new LoopbackServer();
        server.On("api.php", request => request.Form["action"] == "register" ? reply : "");
        AppSettings.Current = new AppSettings { GameServerUrl = server.Url };
        try
        {
            // Returns once the view is no longer busy, with the reward not yet collected, so the
            // kill comes right after the sign-up.
            SignUpAndSee("thank_you");
            _game.Restart(kill: true);
            _game.EnterCity();

            // Offered again, and counted as given, so that another sign-up only thanks the player.
            Assert.True(IsGiftOffered(50));
            Assert.True(_game.Game.NewsletterManager.HasClaimedReward);
        }
        finally
        {
            AppSettings.Current = new AppSettings();
        }
    }

    // Past its line ending, a reply that is not the word of success to the letter is a refusal: another case, or blanks around it.
    [Theory]
    [InlineData("success")]
    [InlineData(" SUCCESS \n")]
    public void A_reply_that_is_not_the_word_of_success_signs_nobody_up(string reply)
    {
        using var server = new LoopbackServer();
        server.On("api.php", request => request.Form["action"] == "register" ? reply : "");
        AppSettings.Current = new AppSettings { GameServerUrl = server.Url };
        try
        {
            SignUpAndSee("QVP_ERROR");
            // The reward must stay open, so that a later sign-up can still earn it.
            Assert.False(_game.Game.NewsletterManager.HasClaimedReward);
        }
        finally
        {
            AppSettings.Current = new AppSettings();
        }
    }

    /// <summary>
    /// The checks run in order: the first case has a bad address too, but only the missing name is
    /// asserted. The last case passes both checks and fails at sending, as no server is set up.
    /// </summary>
    [Theory]
    [InlineData("", "mayor.example.com", "register_enter_name")]
    [InlineData("Mayor", "mayor.example.com", "register_enter_emailaddress")]
    [InlineData("Mayor", "mayor@example.com", "QVP_ERROR")]
    public void A_sign_up_names_what_is_wrong_with_it(string name, string email, string bodyKey)
    {
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.NewsLetter));
        var newsletter = (QVPNewsLetterContentView)Menu.ActiveContentView!;

        newsletter.Submit(name, email);
        _game.Settle(0.5);

        Assert.Contains(Localization.Key(bodyKey).Translate(), _game.ShownTexts());
        // A rejected sign-up must not leave the view busy.
        Assert.False(newsletter.IsBusy);
    }

    [Fact]
    public void An_offline_sign_up_is_only_a_warning_while_a_sign_up_the_server_refuses_is_an_error()
    {
        SignUp();
        // Checked before the second sign-up, which does add an error. The player sees QVP_ERROR
        // both times, so only the log tells the two failures apart.
        Assert.True(_game.Errors is [], string.Join('\n', _game.Errors));
        Assert.Contains(_game.Warnings, warning => warning.StartsWith("Newsletter sign-up could not reach the server", StringComparison.Ordinal));

        using var server = new LoopbackServer();
        server.On("api.php", "ALREADY_REGISTERED");
        AppSettings.Current = new AppSettings { GameServerUrl = server.Url };
        try
        {
            SignUp();
            Assert.Contains(_game.Errors, error => error.Contains("Newsletter sign-up failed: ALREADY_REGISTERED", StringComparison.Ordinal));
        }
        finally
        {
            AppSettings.Current = new AppSettings();
        }

        void SignUp()
        {
            SignUpAndSee("QVP_ERROR");
            _game.Click("close");
            _game.Settle();
        }
    }

    private void SignUpAndSee(string bodyKey)
    {
        _game.Show(new QVPMenuPopupRequest(QVPMenuTab.NewsLetter));
        var newsletter = (QVPNewsLetterContentView)Menu.ActiveContentView!;
        newsletter.Submit("Mayor", "mayor@example.com");
        _game.RunUntil(() => !newsletter.IsBusy);
        Assert.Contains(Localization.Key(bodyKey).Translate(), _game.ShownTexts());
    }

    /// <summary>
    /// Matches both the reason and the exact amount, so a reward popup from another source, such as
    /// a level-up, is not taken for the gift.
    /// </summary>
    private bool IsGiftOffered(long gold) => _game.Game.PopupManager.IsPopupRequested<ReceiveRewardPopupRequest>(
        request => request.CurrenciesEarnedReason == CurrenciesEarnedReason.ServerGift && request.Reward.Currencies.GetValue(CurrencyType.Gold) == gold);
}
