/*
 * Walks through the deletion of an account from its button, over two questions, to the popup that
 * tells how it went. The game talks to a loopback server, whose recorded requests show whether a
 * deletion was asked for. Both tests enter the city with a server address, open the flow with
 * OpenFromSettings and answer through Message, while Request and Buttons read the popup on top.
 */
using Quenbay.Foundation;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Accounts.Views;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.Views.Hud.Messages;
using Quenbay.Testing;
using Quenbay.Testing.Servers;

namespace Quenbay.Gameplay.Tests.Services;

public sealed class AccountDeletionTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly GameHarness _game = new();

    /// <summary>
    /// The game goes first, so that the server still stands while the game shuts down.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Looked up at each use, since one question gives way to the next.
    /// </summary>
    private static GenericPopup Message => Scenes.Find<GenericPopup>()!;

    private List<ServerRequest> Deletions =>
        _server.RequestsTo("api.php").Where(request => request.Form["action"] == "account_delete").ToList();

    [Fact]
    public void Asking_twice_then_deleting_tells_the_player_and_restarts_under_a_new_identity()
    {
        // Only the deletion gets a good reply; anything else asked of api.php gets a 404.
        _server.On("api.php", request => request.Form["action"] == "account_delete" ? (ServerReply)"" : ServerReply.Status(404));
        EnterCity(_server.Url);

        OpenFromSettings();
        Assert.Equal(["No", "Yes"], Buttons());
        Message.OnRedButtonClicked();
        _game.Settle();
        Assert.Equal(["Cancel", "Delete my data"], Buttons());
        Message.OnRedButtonClicked();
        // The reply comes over a real socket, so frames run until it has been answered rather than for a fixed time.
        _game.RunUntil(() => _game.Game.PopupManager.TopPopupRequest is GenericPopupRequest { AnalyticsScreenName: var screen }
            && screen is AccountsDeleterButton.SuccessScreenName or AccountsDeleterButton.FailedScreenName);
        _game.Settle();

        Assert.Single(Deletions);
        // The wait above ends on the failure screen as well, so a failed deletion shows up here
        // rather than as a wait that runs out.
        Assert.Equal(AccountsDeleterButton.SuccessScreenName, Request.AnalyticsScreenName);
        // Checked while the success popup is still open, before the click that leads to the
        // restart.
        Assert.Equal(-1, _game.Model.Dozurod.GameServer.WebService.UserId);
        Message.OnGreenButtonClicked();
        _game.RunUntil(() => Loader.LastSceneRequest is SessionRestartSceneRequest && !Loader.IsLoading);
    }

    [Fact]
    public void Without_a_server_it_fails_honestly_and_says_no_at_the_first_question_sends_nothing()
    {
        EnterCity("");

        OpenFromSettings();
        // Green is "No" on the first question, so the flow ends here and no second question may
        // follow.
        Message.OnGreenButtonClicked();
        _game.Settle();
        Assert.Null(Scenes.Find<GenericPopup>());

        OpenFromSettings();
        Message.OnRedButtonClicked();
        _game.Settle();
        Message.OnRedButtonClicked();
        _game.Settle(3);

        Assert.Equal(AccountsDeleterButton.FailedScreenName, Request.AnalyticsScreenName);
        Assert.IsNotType<SpinnerPopupRequest>(_game.Game.PopupManager.TopPopupRequest);
        Assert.Empty(_server.RequestsTo(""));
        Assert.Empty(_game.Errors);
    }

    private GenericPopupRequest Request => (GenericPopupRequest)_game.Game.PopupManager.TopPopupRequest!;

    /// <summary>
    /// Green comes first, then red; a button that is absent or has no text gives null.
    /// </summary>
    private List<string?> Buttons() => [Request.GreenButton?.Text?.Translate(), Request.RedButton?.Text?.Translate()];

    private void EnterCity(string serverUrl)
    {
        AppSettings.Current = new AppSettings { GameServerUrl = serverUrl };
        _game.EnterCity();
    }

    // The settings popup never shows the button; its own view is what the flow starts from.
    private void OpenFromSettings()
    {
        _game.Show(new SettingsPopupRequest());
        _game.Settle();
        // The button is inactive, so the search has to include inactive ones; Single also fails if
        // there is more than one.
        var button = Scenes.FindAll<AccountsDeleterButton>(includeInactive: true).Single();
        Assert.False(button.Owner.ActiveSelf);
        button.OnClicked();
        _game.Settle();
    }
}
