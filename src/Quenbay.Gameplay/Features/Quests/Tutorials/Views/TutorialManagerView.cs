using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// Makes the running tutorial visible: it owns the shared advisor dialog, pointer, mask and input handler, and hands them to the
/// view of each tutorial that the manager starts, until that tutorial stops or finishes.
/// </summary>
public sealed class TutorialManagerView : Component
{
    public const string QuitTitleKey = "quit_tutorial";
    public const string QuitBodyKey = "tutorial_quit_confirm";

    private TutorialPointer _tutorialPointer = null!;
    private TutorialDialog _tutorialDialog = null!;
    private TutorialMask _tutorialMask = null!;
    private TutorialInputHandler _tutorialInputHandler = null!;
    private BaseTutorialView[] _tutorialViews = [];
    private TutorialManager? _tutorialManager;
    private PopupManager? _popupManager;
    private TutorialViewDependencies? _tutorialViewDependencies;
    private PopupManagerView? _popupManagerView;
    private GenericPopupRequest? _quitRequest;
    private CanvasGroup _group = null!;

    public TutorialPointer Pointer => _tutorialPointer;

    public TutorialDialog Dialog => _tutorialDialog;

    public TutorialMask Mask => _tutorialMask;

    public TutorialInputHandler InputHandler => _tutorialInputHandler;

    public IReadOnlyList<BaseTutorialView> TutorialViews => _tutorialViews;

    public void Initialize(
        TutorialManager tutorialManager, PopupManagerView popupManagerView, IslandsManagerView islandsManagerView, HUDView hudView,
        VorrCanvasScaler canvasScaler, Camera? uiCamera, InputDisableRequestHandler inputDisableRequestHandler,
        FeatureFlagProperties featureFlagProperties)
    {
        _tutorialManager = tutorialManager;
        _popupManager = popupManagerView.PopupManager;
        _popupManagerView = popupManagerView;
        _tutorialViewDependencies = new TutorialViewDependencies(
            _tutorialDialog, _tutorialPointer, _tutorialMask, _tutorialInputHandler, popupManagerView, islandsManagerView, hudView);
        _tutorialDialog.Initialize(tutorialManager, featureFlagProperties);
        _tutorialDialog.KeepBesideIslandName(hudView.GameLogoTransform);
        _tutorialDialog.QuitClicked += OnQuitTutorialClicked;
        _tutorialPointer.Initialize(uiCamera, canvasScaler);
        _tutorialMask.Initialize(uiCamera, canvasScaler);
        _tutorialInputHandler.Initialize(inputDisableRequestHandler);
        tutorialManager.TutorialStartedEvent += OnTutorialStarted;
        tutorialManager.TutorialStoppedEvent += OnTutorialStopped;
        tutorialManager.TutorialFinishedEvent += OnTutorialFinished;
        if (tutorialManager.ActiveTutorial is { } active)
        {
            OnTutorialStarted(active);
        }
    }

    /// <summary>The first view that serves the type, or none.</summary>
    public BaseTutorialView? GetTutorialView(TutorialType type) => Array.Find(_tutorialViews, view => view.TutorialType == type);

    /// <summary>Asks the player to confirm leaving the tutorial, from the advisor's quit button.</summary>
    public void OnQuitTutorialClicked()
    {
        // The advisor takes a moment to slide away under the question: a second tap on her button meanwhile asks nothing more,
        // or the tour skipped would be offered for skipping again, over the lesson that follows it.
        if (_popupManager is null || (_quitRequest is not null && _popupManager.IsPopupRequested(_quitRequest)))
        {
            return;
        }

        _quitRequest = new GenericPopupRequest(ScreenView.TutorialQuitConfirm)
            .SetTexts(Localization.Key(QuitTitleKey), Localization.Key(QuitBodyKey))
            .SetDismissable(true)
            .SetGreenButton(Localization.Key("ok"), action: () => _tutorialManager?.QuitTutorial(), buttonStyleType: ButtonStyleType.Large_Rectangle_Green)
            .SetRedButton(Localization.Key("cancel"), buttonStyleType: ButtonStyleType.Large_Rectangle_Red);
        _popupManager.RequestInActiveSequence(_quitRequest);
    }

    protected override void OnCreate()
    {
        // Over the popups, so that a step can point into them, and under the flying currencies.
        var canvas = GameCanvas.Create(nameof(TutorialManagerView), GameCanvas.TutorialOrder);
        canvas.Transform.SetParent(Transform);
        var parent = canvas.Transform;
        _group = canvas.Owner.Add<CanvasGroup>();
        _tutorialMask = TutorialMask.Create(parent);
        _tutorialDialog = TutorialDialog.Create(parent);
        _tutorialPointer = TutorialPointer.Create(parent);
        _tutorialDialog.KeepClearOf(_tutorialPointer, _tutorialMask);
        _tutorialInputHandler = Owner.Add<TutorialInputHandler>();
        _tutorialViews = [.. Tutorials.Views.TutorialViews.Create().Select(Owner.Add)];
    }

    // A step that points into a popup finds its target laid out where the popup will show it, while the popup may still be
    // held hidden for its pictures, over the popup before it. The step waits with the popup, rather than framing nothing.
    protected override void OnLateUpdate()
    {
        var hidden = _popupManagerView?.TopPopup is { ShowsNothingYet: true };
        _group.Alpha = hidden ? 0 : 1;
        _group.Interactable = !hidden;
    }

    protected override void OnDestroy()
    {
        if (_tutorialManager is not null)
        {
            _tutorialManager.TutorialStartedEvent -= OnTutorialStarted;
            _tutorialManager.TutorialStoppedEvent -= OnTutorialStopped;
            _tutorialManager.TutorialFinishedEvent -= OnTutorialFinished;
            _tutorialDialog.QuitClicked -= OnQuitTutorialClicked;
        }

        _tutorialManager = null;
    }

    private void OnTutorialStarted(Tutorial tutorial)
    {
        if (GetTutorialView(tutorial.TutorialType) is { } view)
        {
            view.Initialize(tutorial, _tutorialViewDependencies!);
        }
        else
        {
            Log.Error($"There is no view to initialize for {tutorial.TutorialType}");
        }
    }

    private void OnTutorialStopped(Tutorial tutorial) => DeinitializeTutorial(tutorial);

    private void OnTutorialFinished(Tutorial tutorial) => DeinitializeTutorial(tutorial);

    private void DeinitializeTutorial(Tutorial tutorial)
    {
        if (GetTutorialView(tutorial.TutorialType) is { } view)
        {
            view.Deinitialize();
        }
        else
        {
            Log.Error($"There is no view to deinitialize for {tutorial.TutorialType}");
        }
    }
}
