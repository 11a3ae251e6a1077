/*
 * Moves between three states: taking a picture, looking at it, and generating the image to share.
 * A tap on the shutter renders the island into a texture, plays the flash and shows the sharing
 * layout; discarding goes back to the start. Sharing captures the whole screen, so the popup first
 * hides its own controls and shows them again afterwards. UpdateContent makes each change of
 * state. The popup owns the preview texture and a request that blocks island input, and gives up
 * both when it closes or is destroyed.
 */
using System.Collections;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Toggles;
using Quenbay.Gameplay.World.Input;
using static Quenbay.Gameplay.UI.Translation.Localization;

namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Takes a picture of the island, shows it with a card of the city's figures, and shares it.</summary>
public sealed partial class PhotoModePopup : Popup
{
    /// <summary>
    /// The same object is passed when input is disabled and when it is enabled again, so it is kept
    /// for the popup's life.
    /// </summary>
    private readonly InputDisableRequest _inputDisableRequest = new(InputDisableRequestSource.PhotoMode, InputHandlerFlags.IslandInput);
    private Tweener _flashTweener = null!;
    private SceneObject _takeScreenshotRoot = null!;
    private SceneObject _shareScreenshotRoot = null!;
    private PhotoModeToggle _photoModeToggle = null!;
    private RawImage _screenshotImage = null!;
    private VorrText _downloadLinkText = null!;
    private SceneObject[] _disableBeforeSharing = [];
    private SafeAreaRect[] _disableSafeAreas = [];
    private VorrText _islandNameText = null!;
    private VorrText _levelText = null!;
    private VorrText _citizensText = null!;
    private VorrText _employeesText = null!;
    private VorrText _happinessText = null!;
    private PhotoModeView? _photoModeView;
    private GameState? _gameState;
    private InputDisableRequestHandler? _inputDisableRequestHandler;
    /// <summary>
    /// Owned by this popup: PhotoModeView leaves the disposal to its caller, and DiscardScreenshot
    /// does it.
    /// </summary>
    private RenderTexture? _renderTexture;

    /// <summary>
    /// GenerateScreenshot shows the same layout as ShareScreenshot, but without the controls, and
    /// lasts while the share routine runs.
    /// </summary>
    public enum PopupState
    {
        TakeScreenshot = 0,
        ShareScreenshot = 1,
        GenerateScreenshot = 2,
    }

    public override string AnalyticsScreenName => ScreenView.ScreenshotTool;

    public PopupState State { get; private set; }

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        (_photoModeView, _inputDisableRequestHandler, _gameState) = (viewModel.PhotoModeView, viewModel.InputDisableRequestHandler, model.Game?.GameState);
        if (_photoModeView is not null)
        {
            _downloadLinkText.LocalizedString = Literal(_photoModeView.DownloadURL);
            _photoModeToggle.Initialize(_photoModeView);
        }
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // Puts the flash back to its clear start, in case the popup was last closed in the middle
        // of it.
        _flashTweener.StopAndReset(resetToEnd: false);
        _inputDisableRequestHandler?.RequestDisableInput(_inputDisableRequest);
        UpdateContent(PopupState.TakeScreenshot);
    }

    public void OnTakeScreenshotClicked()
    {
        // State stays TakeScreenshot until the flash has ended, so the state alone would let a
        // second tap start another routine.
        if (State == PopupState.TakeScreenshot && !_flashTweener.IsPlaying)
        {
            StartRoutine(TakeScreenshotRoutine());
        }
    }

    public void OnDiscardScreenshotClicked()
    {
        // Frees the texture now rather than at the next capture, since the layout for taking a
        // picture does not show it.
        DiscardScreenshot();
        UpdateContent(PopupState.TakeScreenshot);
    }

    public void OnShareClicked()
    {
        // During a share the state is GenerateScreenshot, so another tap does not start a second
        // one.
        if (State == PopupState.ShareScreenshot)
        {
            StartRoutine(ShareSceenshotRoutine());
        }
    }

    protected override void Closed()
    {
        DiscardScreenshot();
        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Repeats the cleanup of Closed for a popup that is destroyed while still open. After a
        // normal close the texture is already null, and discarding again does nothing.
        DiscardScreenshot();
        _inputDisableRequestHandler?.RequestEnableInput(_inputDisableRequest);
        _inputDisableRequestHandler = null;
        base.OnDestroy();
    }

    private IEnumerator TakeScreenshotRoutine()
    {
        // The picture comes before the flash and straight from the island's camera.
        CaptureScreenshot();
        AudioManager.PlayClip(Clip.CapturePhoto);
        _flashTweener.PlayFromStart();
        while (_flashTweener.IsPlaying)
        {
            yield return null;
        }

        // The flash is opaque at this point and hides the change of layout; playing it back then
        // uncovers the photo. The routine does not wait for that.
        _flashTweener.PlayReverse();
        UpdateContent(PopupState.ShareScreenshot);
    }

    private IEnumerator ShareSceenshotRoutine()
    {
        // Must come before the capture, which takes the screen as it is, buttons included.
        UpdateContent(PopupState.GenerateScreenshot);
        if (_photoModeView is not null)
        {
            yield return _photoModeView.CreateAndShareScreenshotRoutine();
        }

        // Brings the controls back, so the player can share the same photo again or discard it.
        UpdateContent(PopupState.ShareScreenshot);
    }

    private void CaptureScreenshot()
    {
        // Frees the previous texture while there is still a reference to it.
        DiscardScreenshot();
        if (_photoModeView is not null)
        {
            _renderTexture = _photoModeView.CreateScreenshotPreview();
            _screenshotImage.Texture = _renderTexture;
        }
    }

    private void DiscardScreenshot()
    {
        // Detached before it is disposed of, so that the image never holds a dead texture.
        _screenshotImage.Texture = null;
        _renderTexture?.Dispose();
        _renderTexture = null;
    }

    private void UpdateContent(PopupState state)
    {
        State = state;
        var sharing = state is PopupState.ShareScreenshot or PopupState.GenerateScreenshot;
        _takeScreenshotRoot.SetActive(!sharing);
        _shareScreenshotRoot.SetActive(sharing);
        // False in GenerateScreenshot alone, so a change to either other state restores the
        // controls.
        ToggleElementsBeforeSharing(state is not PopupState.GenerateScreenshot);
        // The figures are read on each change to a sharing state, so the card shows the city as it
        // is then, not as it was when the popup opened.
        if (sharing && _gameState is { } gameState)
        {
            _islandNameText.LocalizedString = Key("my_island");
            _levelText.LocalizedString = Integer(gameState.Level);
            _citizensText.LocalizedString = Integer(gameState.GlobalPopulation.Value);
            _employeesText.LocalizedString = Integer(gameState.GlobalEmployees.Value);
            _happinessText.LocalizedString = Percentage(gameState.GetHappinessPercentage(), 0);
        }
    }

    private void ToggleElementsBeforeSharing(bool active)
    {
        // Both arrays are filled by Build and are empty until then, so an earlier call would
        // change nothing.
        foreach (var element in _disableBeforeSharing)
        {
            element.SetActive(active);
        }

        foreach (var safeArea in _disableSafeAreas)
        {
            safeArea.Toggle(active);
        }
    }
}
