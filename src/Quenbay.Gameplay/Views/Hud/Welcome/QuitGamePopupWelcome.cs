/*
 * Puts the quit question to the player and passes the answer to the GameQuitter given to Open.
 * Staying or closing denies the request, quitting accepts it. The quitter is held only until
 * Closed runs.
 */
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Session.Views;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>Asks whether to leave the game from the title screen.</summary>
public sealed class QuitGamePopupWelcome : WelcomePopup
{
    private GameQuitter? _gameQuitter;

    public override string AnalyticsScreenName => ScreenView.QuitGameConfirm;

    public void Open(GameQuitter gameQuitter)
    {
        // Set before the popup opens, so that an answer has a receiver.
        _gameQuitter = gameQuitter;
        Open();
    }

    public override void OnCloseClicked()
    {
        _gameQuitter?.DenyRequest();
        base.OnCloseClicked();
    }

    public void OnQuitClicked()
    {
        _gameQuitter?.AcceptRequest();
        // Goes to the base method, because this class's own override would deny the request just
        // accepted.
        base.OnCloseClicked();
    }

    protected override void Closed()
    {
        base.Closed();
        _gameQuitter = null;
    }

    protected override Widget Build() =>
        Dialog("quit_game_title", Column(
            Row(Icon("game", 240), Paragraph("quit_game_question")).Gap(Space.Large).Pad(Space.Medium, Space.Small).Fill(),
            Row(RedButton("leave_city_quit", OnQuitClicked), GreenButton("leave_city_stay", OnCloseClicked)).Gap(Space.Large)));
}
