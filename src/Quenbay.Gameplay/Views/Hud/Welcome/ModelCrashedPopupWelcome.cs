/*
 * Builds and fills the dialog shown when loading fails. Build captures the body text and the
 * support button, so it must run before Initialize sets them. The restart button loads the welcome
 * scene again with the model given here, while the support button goes to its own view.
 */
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session.Views;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.GameModel.Startup.Requests;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>Says that the game could not be loaded, and offers to try again or to write to support.</summary>
public sealed class ModelCrashedPopupWelcome : WelcomePopup
{
    /// <summary>
    /// Created with the popup because Build binds the button to this object's click handler before
    /// Initialize supplies the model.
    /// </summary>
    private readonly SupportButtonView _supportButtonView = new();
    private VorrText _bodyText = null!;
    private SceneObject _supportButton = null!;
    /// <summary>
    /// May be null, and is then passed on as null both to the support view and to the restart
    /// request.
    /// </summary>
    private Model? _model;
    private SceneLoader _sceneLoader = null!;

    public override string AnalyticsScreenName => ScreenView.ModelCrashNotice;

    public void Initialize(Model? model, SceneLoader sceneLoader, ModalBackground modalBackground, VorrCanvasScaler canvasScaler)
    {
        (_model, _sceneLoader) = (model, sceneLoader);
        _bodyText.LocalizedString = Localization.Format(
            Localization.Key("game_loading_failed_notice_body"), VorrUtilities.GameTitleLocalization());
        _supportButtonView.Initialize(model);
        // Where support is not available the button is hidden, which leaves restarting as the
        // dialog's one offered action.
        _supportButton.SetActive(SupportButtonView.IsAvailable);
        // Calls the two-argument overload for the background and scaling, after the text and
        // buttons have been set.
        Initialize(modalBackground, canvasScaler);
    }

    public void OnRestartClicked() => _sceneLoader.LoadScene(new WelcomeSceneRequest(_model));

    protected override Widget Build() =>
        Dialog("game_loading_failed_notice_title", Column(
            Row(Icon("alert", 200), Paragraph().Ref(out _bodyText).Fill()).Gap(Space.Large).Pad(Space.Medium, Space.Small).Fill(),
            Row(BlueButton("contact_support", _supportButtonView.OnClicked).Ref(out _supportButton), GreenButton("restart", OnRestartClicked)).Gap(Space.Large))
            .With(_supportButtonView));
}
