/*
 * Builds the crash notice and the quit question on a canvas of their own and opens either on
 * request. Initialize must run before the other members are used, TopPopup included, since it
 * creates both popups. The two share one modal background and one canvas scaler.
 */
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Session;
using Quenbay.Gameplay.GameModel.Startup.Loaders;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>The title scene's two popups, which it opens itself: the title scene has no popup manager, and may have no model.</summary>
public sealed class WelcomeScenePopupManagerView : Component
{
    private ModalBackground _modalBackground = null!;
    private VorrCanvasScaler _canvasScaler = null!;
    private ModelCrashedPopupWelcome _modelCrashedPopup = null!;
    private QuitGamePopupWelcome _quitGamePopup = null!;

    /// <summary>The popup that the back key goes to, if one is open.</summary>
    public BasePopup? TopPopup => _modelCrashedPopup.IsOpen ? _modelCrashedPopup : _quitGamePopup.IsOpen ? _quitGamePopup : null;

    public void Initialize(Model? model, SceneLoader sceneLoader)
    {
        _canvasScaler = GameCanvas.Create("WelcomePopups", GameCanvas.PopupOrder);
        _canvasScaler.Transform.SetParent(Transform);
        _modalBackground = ModalBackground.Create(_canvasScaler.Transform);
        _modalBackground.Initialize();
        _modelCrashedPopup = TemplateOf<ModelCrashedPopupWelcome>().Build(_canvasScaler.Transform);
        // The model may be null here and is passed on as it is, since the notice is for a game
        // that failed to load.
        _modelCrashedPopup.Initialize(model, sceneLoader, _modalBackground, _canvasScaler);
        _quitGamePopup = TemplateOf<QuitGamePopupWelcome>().Build(_canvasScaler.Transform);
        _quitGamePopup.Initialize(_modalBackground, _canvasScaler);
    }

    public void ShowModelCrashedPopup()
    {
        // A request made while the notice is open is ignored, so that one opening pushes one
        // screen view.
        if (!_modelCrashedPopup.IsOpen)
        {
            _modelCrashedPopup.Open();
            _modelCrashedPopup.PushScreenView();
        }
    }

    public void ShowQuitGamePopup(GameQuitter gameQuitter)
    {
        // While the question is open a further request is dropped, and the popup keeps the quitter
        // it was opened with.
        if (!_quitGamePopup.IsOpen)
        {
            _quitGamePopup.Open(gameQuitter);
            _quitGamePopup.PushScreenView();
        }
    }
}
