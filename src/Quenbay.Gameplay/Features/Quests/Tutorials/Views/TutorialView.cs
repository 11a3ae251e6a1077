using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.Views.Hud.Level;
using Quenbay.Gameplay.Views.World.Cinematics;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// The view of one tutorial class. It follows the tutorial's state and redraws its step from nothing whenever something that may
/// change what it shows happens; it never changes the state itself, only reports what the player does.
/// </summary>
public abstract class TutorialView<T> : BaseTutorialView
    where T : Tutorial
{
    /// <summary>The dialog's vertical offset while a mask is centred on the screen.</summary>
    public const int CenterMaskDialogOffset = 200;

    /// <summary>
    /// The balloon's rise above its usual place when a step speaks of a new building in the middle of the screen, so that the
    /// building stays in view under it.
    /// </summary>
    public const int AboveTheBuildingDialogOffset = 360;

    private const float FocusSeconds = 0.6f;

    private T? _tutorial;
    private TutorialDialog? _tutorialDialog;
    private TutorialPointer? _tutorialPointer;
    private TutorialMask? _tutorialMask;
    private TutorialInputHandler? _tutorialInputHandler;
    private PopupManagerView? _popupManagerView;
    private IslandsManagerView? _islandsManagerView;
    private IslandGroupView? _subscribedIslandGroup;
    private IslandCinematicView? _islandCinematicView;
    private HUDLevelView? _hudLevelView;
    private IReadOnlyList<Engine.UI.RectTransform>? _cityTotals;
    private IReadOnlyList<Engine.UI.RectTransform>? _topOfHud;

    /// <summary>The tutorial shown; none while the view is not initialised.</summary>
    public T? Tutorial => _tutorial;

    /// <summary>
    /// Whether the view may show its current step. A step that stands over popups still gives way to the questions whether to
    /// quit the tutorial or the game, which it would otherwise cover.
    /// </summary>
    public virtual bool CanShow => _tutorial is { IsCompleted: false } && _hudLevelView is { IsWaitingForLevelUp: false }
        && TopPopup?.AnalyticsScreenName is not (ScreenView.TutorialQuitConfirm or ScreenView.QuitGameConfirm);

    protected TutorialDialog? Dialog => _tutorialDialog;

    protected TutorialPointer? Pointer => _tutorialPointer;

    protected TutorialMask? Mask => _tutorialMask;

    protected TutorialInputHandler? InputHandler => _tutorialInputHandler;

    protected PopupManagerView? PopupManagerView => _popupManagerView;

    protected IslandGroupView? SubscribedIslandGroup => _subscribedIslandGroup;

    /// <summary>The city's totals at the top of the screen, for a balloon that leaves them readable.</summary>
    protected IReadOnlyList<Engine.UI.RectTransform>? CityTotals => _cityTotals;

    /// <summary>The city's totals and the row of buttons under the wallets, for a balloon over the islands that leaves them in view.</summary>
    protected IReadOnlyList<Engine.UI.RectTransform>? TopOfHud => _topOfHud;

    /// <summary>Whether a popup is on screen.</summary>
    protected bool IsShowingPopup => _popupManagerView?.IsShowingPopup == true;

    /// <summary>The popup on top of the others, if any.</summary>
    protected Popup? TopPopup => _popupManagerView?.TopPopup;

    /// <summary>Whether the island may be shown: its intro cinematic is not playing.</summary>
    protected bool CanShowOnIsland => _islandCinematicView is { IsShowingCinematic: false };

    /// <summary>Whether the tutorial offers its quit button.</summary>
    protected bool CanQuit => _tutorial?.CanQuit == true;

    public sealed override void Initialize(Tutorial tutorial, TutorialViewDependencies dependencies) =>
        Initialize((T)tutorial, dependencies);

    public virtual void Initialize(T tutorial, TutorialViewDependencies dependencies)
    {
        _tutorial = tutorial;
        _tutorialDialog = dependencies.TutorialDialog;
        _tutorialPointer = dependencies.TutorialPointer;
        _tutorialMask = dependencies.TutorialMask;
        _tutorialInputHandler = dependencies.TutorialInputHandler;
        _popupManagerView = dependencies.PopupManagerView;
        _islandsManagerView = dependencies.IslandsManagerView;
        _hudLevelView = dependencies.HUDView.HUDLevelView;
        _cityTotals = [(Engine.UI.RectTransform)dependencies.HUDView.CityProgressBars.Transform];
        // The story button stands in its region, in the row of buttons under the wallets.
        _topOfHud = dependencies.HUDView.StoryChapterButtonMaskTransform.Parent?.Parent is Engine.UI.RectTransform buttons
            ? [.. _cityTotals, buttons]
            : _cityTotals;

        tutorial.StateChangedEvent += OnStateChanged;
        _popupManagerView.PopupShownEvent += OnPopupShown;
        _popupManagerView.PopupHiddenEvent += OnPopupHidden;
        _islandsManagerView.IslandGroupChangedEvent += OnIslandGroupChanged;
        OnIslandGroupChanged(_islandsManagerView.CurrentIslandGroupView);
        _hudLevelView.IsLevelingUpChangedEvent += OnIsLevelingUpChanged;
        UpdateTutorialVisibility();
    }

    public override void Deinitialize()
    {
        Hide();
        if (_popupManagerView is not null)
        {
            _popupManagerView.PopupShownEvent -= OnPopupShown;
            _popupManagerView.PopupHiddenEvent -= OnPopupHidden;
            _popupManagerView = null;
        }

        if (_tutorial is not null)
        {
            _tutorial.StateChangedEvent -= OnStateChanged;
            _tutorial = null;
        }

        if (_islandsManagerView is not null)
        {
            _islandsManagerView.IslandGroupChangedEvent -= OnIslandGroupChanged;
            _islandsManagerView = null;
        }

        if (_islandCinematicView is not null)
        {
            _subscribedIslandGroup = null;
            _islandCinematicView.IsShowingCinematicChangedEvent -= OnIslandCinematicIsShowingChanged;
            _islandCinematicView = null;
        }

        if (_hudLevelView is not null)
        {
            _hudLevelView.IsLevelingUpChangedEvent -= OnIsLevelingUpChanged;
            _hudLevelView = null;
        }

        // The tools are shared: a second call must not release what a later view holds.
        (_tutorialDialog, _tutorialPointer, _tutorialMask, _tutorialInputHandler) = (null, null, null, null);
    }

    /// <summary>Draws the tutorial's current step.</summary>
    protected abstract void Show();

    /// <summary>Takes the step off the screen and gives the input back.</summary>
    protected virtual void Hide()
    {
        _tutorialDialog?.Hide();
        _tutorialPointer?.HidePointer(this);
        _tutorialMask?.HideMask(this);
        _tutorialInputHandler?.EnableInput();
    }

    protected virtual void OnPopupShown(Popup popup) => UpdateTutorialVisibility();

    protected virtual void OnPopupHidden(Popup popup) => UpdateTutorialVisibility();

    protected virtual void OnIslandGroupChanged(IslandGroupView? islandGroupView)
    {
        if (_islandCinematicView is not null)
        {
            _islandCinematicView.IsShowingCinematicChangedEvent -= OnIslandCinematicIsShowingChanged;
            _islandCinematicView = null;
        }

        _subscribedIslandGroup = islandGroupView;
        if (islandGroupView is not null)
        {
            _islandCinematicView = islandGroupView.IslandCinematicView;
            _islandCinematicView.IsShowingCinematicChangedEvent += OnIslandCinematicIsShowingChanged;
            UpdateTutorialVisibility();
        }
    }

    protected override void OnDestroy() => Deinitialize();

    /// <summary>Redraws the step from nothing, if it may be shown.</summary>
    protected void UpdateTutorialVisibility()
    {
        Hide();
        if (CanShow)
        {
            Show();
        }
    }

    protected void TryShow()
    {
        if (CanShow)
        {
            Show();
        }
    }

    /// <summary>
    /// Shows a dialog with the tutorial's own quit rule; its balloon leaves what the step speaks of, <paramref name="clearOf"/> or
    /// <paramref name="clearOfOnScreen"/>, and <paramref name="alsoClearOf"/> in view where it can, and with
    /// <paramref name="nextToSubject"/> stands just by the first.
    /// </summary>
    protected void ShowDialog(
        string key, AdvisorPositionType side, bool useOverlay = false, Action? continueCallback = null, int dialogYOffset = 0,
        bool compactAdvisor = false, Engine.UI.RectTransform? clearOf = null, IReadOnlyList<Engine.UI.RectTransform>? alsoClearOf = null,
        bool nextToSubject = false, Func<Rect?>? clearOfOnScreen = null, Action<List<Rect>>? keptInView = null) =>
        ShowDialog(
            UI.Translation.Localization.Key(key), side, useOverlay, continueCallback, dialogYOffset, compactAdvisor, clearOf, alsoClearOf,
            nextToSubject, clearOfOnScreen, keptInView);

    /// <param name="keptInView">Adds what the advisor must not stand over when she makes way for the hand, in pixels.</param>
    protected void ShowDialog(
        UI.Translation.ILocalizedString text, AdvisorPositionType side, bool useOverlay = false, Action? continueCallback = null,
        int dialogYOffset = 0, bool compactAdvisor = false, Engine.UI.RectTransform? clearOf = null,
        IReadOnlyList<Engine.UI.RectTransform>? alsoClearOf = null, bool nextToSubject = false, Func<Rect?>? clearOfOnScreen = null,
        Action<List<Rect>>? keptInView = null) =>
        _tutorialDialog?.Show(
            text, side, useOverlay, useContinueButton: continueCallback is not null, CanQuit, continueCallback, dialogYOffset: dialogYOffset,
            compactAdvisor: compactAdvisor, clearOf: clearOf, alsoClearOf: alsoClearOf, nextToSubject: nextToSubject,
            clearOfOnScreen: clearOfOnScreen, keptInView: keptInView);

    /// <summary>Where an object of the islands shows on the screen, for a balloon that leaves it in view; none while it has no picture.</summary>
    protected Func<Rect?> OnScreen(IGridObject gridObject) => () =>
    {
        if (_subscribedIslandGroup is not { } group || group.GetGridObjectView(gridObject)?.SpriteRenderer is not { } renderer)
        {
            return null;
        }

        var camera = group.CameraOperatorView.CameraToOperate;
        var bounds = renderer.Bounds;
        var (low, high) = (camera.WorldToScreenPoint(new Vector3(bounds.Min, 0)), camera.WorldToScreenPoint(new Vector3(bounds.Max, 0)));
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    };

    /// <summary>Where an island shows on the screen, for a balloon that leaves it in view; none while it is not there.</summary>
    protected Func<Rect?> OnScreen(IslandId islandId) => () =>
    {
        if (_subscribedIslandGroup is not { } group || group.GetIslandView(islandId)?.IslandBounds is not { IsDestroyed: false } bounds)
        {
            return null;
        }

        var camera = group.CameraOperatorView.CameraToOperate;
        var (low, high) = (camera.WorldToScreenPoint(new Vector3(bounds.Bounds.Min, 0)), camera.WorldToScreenPoint(new Vector3(bounds.Bounds.Max, 0)));
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    };

    /// <summary>Adds the levels that open the locked islands, where the world map shows them, for a balloon that leaves them readable.</summary>
    protected void LevelsOnTheMap(List<Rect> levels)
    {
        if (_subscribedIslandGroup?.IslandViews is not { } views)
        {
            return;
        }

        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].Owner.Get<IslandLockView>()?.ShownLevel is { } level)
            {
                levels.Add(level.LabelScreenRect);
            }
        }
    }

    /// <summary>Points at an object on the islands, and glides the camera to it.</summary>
    protected void FocusOnGridObject(
        IGridObject gridObject, bool showMask, bool isImageClickable, float zoomLevel, bool showPointer, float pointerVerticalOffset,
        float cameraYOffset)
    {
        if (_subscribedIslandGroup?.GetGridObjectView(gridObject) is not { } view)
        {
            return;
        }

        if (view.SpriteRenderer is { } renderer)
        {
            if (showMask)
            {
                _tutorialMask?.ShowMaskOnIsland(this, _subscribedIslandGroup, renderer, true, true, isImageClickable);
            }

            if (showPointer)
            {
                _tutorialPointer?.ShowPointerOnIsland(this, _subscribedIslandGroup, renderer, 0, pointerVerticalOffset);
            }
        }

        _subscribedIslandGroup.CameraOperatorView.ScrollAndZoom(view.Owner, zoomLevel, cameraYOffset, FocusSeconds);
    }

    /// <summary>Shows an island through the mask, or points at it; the camera stays where it is.</summary>
    protected void FocusOnIsland(IslandId islandId, bool showMask, bool showPointer)
    {
        if (_subscribedIslandGroup?.GetIslandView(islandId) is not { } islandView)
        {
            return;
        }

        if (showMask)
        {
            _tutorialMask?.ShowMaskOnIsland(this, _subscribedIslandGroup, islandView.IslandBounds, true, true, false);
        }

        if (showPointer)
        {
            _tutorialPointer?.ShowPointerOnIsland(this, _subscribedIslandGroup, islandView.IslandBounds);
        }
    }

    private void OnStateChanged() => UpdateTutorialVisibility();

    private void OnIslandCinematicIsShowingChanged(bool isShowing) => UpdateTutorialVisibility();

    private void OnIsLevelingUpChanged(bool isLevelingUp) => UpdateTutorialVisibility();
}
