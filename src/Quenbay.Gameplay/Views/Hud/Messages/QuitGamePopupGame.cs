using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>Asks whether to leave the game from the city.</summary>
public sealed class QuitGamePopupGame : Popup
{
    private GameQuitter _gameQuitter = null!;

    public override string AnalyticsScreenName => ScreenView.QuitGameConfirm;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _gameQuitter = model.GameQuitter;
    }

    // However the question goes away, the back key has to be able to ask it again.
    public override void Close(bool instant)
    {
        _gameQuitter.DenyRequest();
        base.Close(instant);
    }

    public void OnQuitClicked()
    {
        _gameQuitter.AcceptRequest();
        OnCloseClicked();
    }

    protected override Widget Build() =>
        Dialog("leave_city_title", Column(
            Row(Icon("game", 240), Paragraph("leave_city_question")).Gap(Space.Large).Pad(Space.Medium, Space.Small).Fill(),
            Row(RedButton("leave_city_quit", OnQuitClicked), GreenButton("leave_city_stay", OnCloseClicked)).Gap(Space.Large)));
}
