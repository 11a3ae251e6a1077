/*
 * Runs the title scene in a game harness and checks it as a player meets it: the notices after a
 * failed start, the support mail, the play button, the links and the social row. Balance and
 * AppSettings are given before EnterTitle, so that the title starts with them; Settle then lets
 * the scene come to rest before texts or places are read. Most steps press a widget by its name or
 * text, while a few call a view's handler directly where a click would not reach it or would let
 * frames pass. The two layout tests open a harness of their own with a language, resize the screen
 * and compare rectangles in screen space.
 */
using Quenbay.Engine;
using Quenbay.Engine.Input;
using Quenbay.Engine.UI;
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.Views.Hud.Welcome;
using Quenbay.Testing;
using Quenbay.Testing.Screens;

namespace Quenbay.Gameplay.Tests.UI;

public sealed class TitleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no harness is carried from one
    /// test to the next.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_a_model_play_explains_and_restart_tries_the_whole_start_again()
    {
        // A word where a number belongs makes the balance unreadable, so the start ends without a
        // model while the title still comes up.
        _game.Balance = "level2.xpNeeded = soon";
        _game.EnterTitle();
        _game.Settle();
        Assert.Null(GameLauncher.Model);
        Assert.Contains("Player ID: Unknown", _game.ShownTexts());
        Assert.Contains("Version 1.5.0", _game.ShownTexts());

        _game.Click("WelcomeView/Play");
        _game.Settle();
        Assert.Contains("Something went wrong", _game.ShownTexts());

        // The back key goes to the notice rather than asking to quit.
        _game.Press(Key.Escape);
        _game.Settle();
        Assert.DoesNotContain("Something went wrong", _game.ShownTexts());
        Assert.DoesNotContain("Leaving already?", _game.ShownTexts());

        _game.Click("WelcomeView/Play");
        _game.Settle();
        // The view is kept so that the wait below can tell the reloaded title from this one.
        // Finding a WelcomeView is not enough, as the old one is there until the scene is
        // replaced.
        var title = Scenes.Find<WelcomeView>();
        _game.Click("Try again");
        _game.RunUntil(() => Scenes.Find<WelcomeView>() is { } reloaded && reloaded != title && !Loader.IsLoading);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("help?cc=all@example.org", null)]
    [InlineData("help@example.org", "mailto:help@example.org")]
    public void The_load_failed_notice_offers_support_only_when_support_has_an_address(string address, string? opens)
    {
        AppSettings.Current = new AppSettings { SupportEmailAddress = address };
        _game.EnterTitle();
        _game.Settle();
        // The notice is opened directly, so the model need not fail for this test.
        Scenes.Find<WelcomeScenePopupManagerView>()!.ShowModelCrashedPopup();
        _game.Settle();

        // The search can also return hidden buttons, so being found does not count as being
        // offered.
        var offered = Widgets.FindAll("contact_support").Any(button => button.ActiveInHierarchy);
        Assert.Equal(opens is not null, offered);
        if (offered)
        {
            _game.Click("contact_support");
            // The link is unescaped before it is compared, so the expected text can be written
            // with plain spaces and line breaks.
            var mail = Uri.UnescapeDataString(Assert.Single(_game.OpenedUrls).OriginalString);
            Assert.StartsWith(opens + "?subject=Quenbay: Zeruvodaruz Support Request&body=Dear support team,\n\n<Please describe your issue here>\n\n###", mail);
            // The player's id may be anything on its line, and "Debug " is optional so that the
            // test passes in either build configuration.
            Assert.Matches(@"###Please leave the details below in your message###\nPlayerId: [^\n]*\nGame Version: 1\.5\.0 \((Debug )?Build 92780\)\n\n$", mail);
        }
        else
        {
            // With no button to click, the handler is called itself: it must open nothing even
            // when something else reaches it.
            Scenes.Find<SupportButtonView>()!.OnClicked();
            Assert.Empty(_game.OpenedUrls);
        }
    }

    [Fact]
    public void Play_starts_one_switch_to_the_city_however_often_it_is_pressed()
    {
        _game.EnterTitle();
        _game.Settle();
        var title = Scenes.Find<WelcomeView>()!;

        // Both calls come before another frame runs, so the second arrives while the first switch
        // is still under way.
        title.OnPlayClick();
        title.OnPlayClick();
        _game.WaitForScene(SceneNames.Game);

        Assert.Empty(_game.Errors);
    }

    // The play button throbs a little larger than its box; on a window as narrow as 4:3 or 5:4 the links row reaches in under it.
    [Theory]
    [InlineData("German", 1280, 1024)]
    [InlineData("English", 1600, 1200)]
    [InlineData("German", 1920, 1080)]
    [InlineData("Arabic", 1024, 600)]
    public void Play_at_its_largest_clears_the_terms_and_privacy_buttons(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("title/links", game);
        game.Settle();

        var play = Assert.Single(Widgets.FindAll("WelcomeView/Play")).Transform;
        // The largest size is set by hand and the rectangle read with no frame in between, so the
        // button's own animation cannot change it first.
        play.LocalScale = new Vector3(1.16f, 1.16f, 1);
        var playRect = ((RectTransform)play).ScreenRect;
        foreach (var link in new[] { "terms_of_use", "privacy_policy" })
        {
            // The button is found by the text key of its label, which is the same in each
            // language, unlike the words shown.
            var button = Assert.Single(Scenes.FindAll<VorrButton>(), button => button.IsActiveAndEnabled
                && button.Owner.GetAllInChildren<VorrText>().Any(label => label.LocalizedTextKey == link));
            var linkRect = ((RectTransform)button.Transform).ScreenRect;
            Assert.False(playRect.Overlaps(linkRect), $"Play at {playRect} runs over {link} at {linkRect}");
        }
    }

    // The logo's name is as wide on every window; on one as narrow as 4:3 or 5:4 a single line of four buttons would reach over it.
    [Theory]
    [InlineData("English", 1600, 1200)]
    [InlineData("German", 1280, 1024)]
    [InlineData("Arabic", 1920, 1080)]
    public void The_social_buttons_stay_clear_of_the_logo_name(string language, int width, int height)
    {
        using var game = new GameHarness { Language = language };
        Screen.Resize(width, height);
        ScreenBook.All.Show("title/links", game);
        game.Settle();

        var name = Assert.Single(Scenes.FindAll<VorrText>(), label => label.IsActiveAndEnabled && label.Text == "Quenbay");
        var box = ((RectTransform)name.Transform).ScreenRect;
        // PreferredWidth is in the label's own units, and screen width over local width turns it
        // into pixels. A name 300 wide in a box of 400 units that covers 800 pixels reaches 300 /
        // 2 * 2 = 300 pixels to each side of the centre.
        var halfWidth = name.PreferredWidth / 2 * box.Width / ((RectTransform)name.Transform).Rect.Width;
        var glyphs = Rect.FromMinMax(new Vector2(box.Center.X - halfWidth, box.Min.Y), new Vector2(box.Center.X + halfWidth, box.Max.Y));
        var buttons = Scenes.Find<WelcomeSceneSocialButtons>()!.Transform.Children.Where(child => child.Owner.ActiveSelf).ToList();
        Assert.Equal(4, buttons.Count);
        foreach (var button in buttons)
        {
            var rect = ((RectTransform)button).ScreenRect;
            Assert.False(rect.Overlaps(glyphs), $"{button.Owner.Name} at {rect} runs over the logo's name at {glyphs}");
        }
    }

    /// <summary>
    /// The balance gives the order and AppSettings the addresses, and a button needs both: Facebook
    /// has an address but is not in the list, so it stays away. Without addresses the listed two
    /// are hidden as well.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "discord", "youtube" })]
    [InlineData(false, new string[0])]
    public void Social_buttons_follow_the_configured_order_and_only_pages_with_an_address_show(bool withAddresses, string[] expected)
    {
        _game.Balance = "socialButtons.buttons = [Discord, YouTube]";
        if (withAddresses)
        {
            AppSettings.Current = new AppSettings
            {
                YouTubeUrl = "https://example.org/y",
                DiscordUrl = "https://example.org/d",
                FacebookUrl = "https://example.org/f",
            };
        }

        _game.EnterTitle();
        _game.Settle(2);
        var row = Scenes.Find<WelcomeSceneSocialButtons>()!.Transform;

        Assert.Equal(expected, row.Children.Where(child => child.Owner.ActiveSelf).Select(child => child.Owner.Name));
        if (withAddresses)
        {
            // Discord stands first in the row but second among the addresses, so a button that
            // took its address by position would open the wrong page.
            _game.Click("WelcomeSceneSocialButtons/discord");
            Assert.Equal("https://example.org/d", Assert.Single(_game.OpenedUrls).OriginalString);
        }
    }
}
