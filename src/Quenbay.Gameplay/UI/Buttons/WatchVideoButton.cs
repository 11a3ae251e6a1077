/*
 * Runs a callback when a rewarded video is ready and opens an explaining popup when it is not.
 * Build creates the widgets and must come first; Initialize supplies the managers and callback.
 * Between ShowInternal and HideInternal the button listens to the video manager and to its own
 * interactability, and both lead to UpdateLook. That method reads readiness and cooldown afresh
 * and picks the icon or spinner, the label or countdown, and the style.
 */
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Services.Consent.Advertising;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Buttons;

/// <summary>The button of a rewarded video. It follows whether one is ready, and explains when none is.</summary>
public sealed class WatchVideoButton(string? textKey = "watch", ButtonStyleType style = ButtonStyleType.Large_Rectangle_Blue)
    : ActivatableBehaviour, ITemplated
{
    private VorrButton _button = null!;
    private SceneObject _defaultIcon = null!;
    private SceneObject _spinnerIcon = null!;
    private DateTimeTimerView _timerView = null!;
    private VorrText _defaultText = null!;
    private BaseVideoAdsManager? _videoAdsManager;
    private PopupManager? _popupManager;
    private Action? _onClickedCallback;
    /// <summary>
    /// True while the event handlers are attached. It differs from the base class's record of being
    /// shown, which stays set while the object is disabled.
    /// </summary>
    private bool _isFollowing;

    /// <summary>
    /// Line height as a multiple of the point size: a 40-point label is held to 52 units.
    /// </summary>
    private const float OneLineHeight = 1.3f;

    public bool ShowVideoCooldownTimer { get; init; } = true;

    public VorrText Text => _defaultText;

    public bool Interactable
    {
        get => _button.Interactable;
        set
        {
            if (_button.Interactable != value)
            {
                _button.Interactable = value;
                UpdateLook();
            }
        }
    }

    /// <summary>The button follows the manager from <see cref="ActivatableBehaviour.Show"/> on.</summary>
    public void Initialize(BaseVideoAdsManager videoAdsManager, PopupManager popupManager, Action? onClickedCallback)
    {
        // Remembered now because HideInternal clears it.
        var wasFollowing = _isFollowing;
        // Must come before the manager is replaced, since it unsubscribes from the one in the
        // field; the old manager would otherwise keep repainting this button.
        HideInternal();
        _videoAdsManager = videoAdsManager;
        _popupManager = popupManager;
        _onClickedCallback = onClickedCallback;
        if (wasFollowing)
        {
            // Reattaches to the new manager only if the button was following before; otherwise
            // Show or enabling does it later.
            ShowInternal();
        }
    }

    /// <summary>A label too long for one line beside the icon takes two within the button's height, rather than shrinking on one.</summary>
    public bool WrapsLongText { get; init; }

    public Widget Build()
    {
        var button = Button(
                style,
                OnClicked,
                Row(
                    Stack(Icon("video", 84).Ref(out _defaultIcon), Spinner(60).Ref(out _spinnerIcon).Hidden()).Size(84, 60),
                    Label(textKey).Ref(out _defaultText),
                    Label().Ref(out VorrText timer).With(_timerView = new DateTimeTimerView(timer)).Hidden()).Gap(Space.Small))
            .Named(nameof(WatchVideoButton))
            .Ref(out _button);
        if (WrapsLongText)
        {
            // Held to the height of one line, so that the button keeps its size when the label breaks.
            var line = _defaultText.Owner.GetOrAdd<LayoutElement>();
            line.MinHeight = line.PreferredHeight = _defaultText.PointSize * OneLineHeight;
            line.FlexibleHeight = 0;
            // Wrapping goes with the fixed height above: the label may break, while the layout
            // still reserves one line for it.
            _defaultText.Wraps = true;
        }

        return button;
    }

    protected override void ShowInternal()
    {
        _isFollowing = true;
        _videoAdsManager?.AvailabilityChangedEvent += UpdateLook;
        _button.InteractableChangedEvent += OnInteractableChanged;
        // Catches up with changes of availability that happened while nothing was listening.
        UpdateLook();
    }

    protected override void HideInternal()
    {
        _isFollowing = false;
        _videoAdsManager?.AvailabilityChangedEvent -= UpdateLook;
        // Both removals are harmless when nothing is attached, which Initialize and OnDestroy rely
        // on.
        _button.InteractableChangedEvent -= OnInteractableChanged;
    }

    protected override void OnDestroy() => HideInternal();

    private static void ExplainNoVideo(PopupManager popupManager)
    {
        var request = new GenericPopupRequest(ScreenView.VideoNotAvailable)
            .SetTexts(Localization.Key("please_wait"), Localization.Key("no_video_ad_available"))
            .SetGreenOkButton();
        // The second button leads to the consent settings and is offered only when they can be
        // managed; otherwise the popup has just its OK button.
        if (AdConsentManager.CanManageConsent)
        {
            request.SetRedButton(
                Localization.Key("manage_consent"),
                action: () => AdConsentManager.ManageConsent(popupManager),
                buttonStyleType: ButtonStyleType.Large_Rectangle_Blue);
        }

        popupManager.RequestInActiveSequence(request);
    }

    private void OnClicked()
    {
        // Readiness is asked again at the click rather than taken from the last look. With no
        // manager the click explains, and before Initialize it does nothing.
        if (_videoAdsManager is { IsReady: true })
        {
            _onClickedCallback?.Invoke();
        }
        else if (_popupManager is not null)
        {
            ExplainNoVideo(_popupManager);
        }
    }

    private void OnInteractableChanged(bool interactable) => UpdateLook();

    private void UpdateLook()
    {
        // A missing manager counts as not ready, with no cooldown, so the button shows the spinner
        // and its label.
        var isAvailable = _videoAdsManager is { IsReady: true };
        var cooldownSeconds = _videoAdsManager?.RemainingSecondsUntilNextVideo ?? 0;

        // The wait is endless for a family of videos that is switched off.
        var showsCooldown = ShowVideoCooldownTimer && cooldownSeconds is > 0 and < float.PositiveInfinity;
        _defaultIcon.SetActive(isAvailable);
        _spinnerIcon.SetActive(!isAvailable);
        // Only the style changes, so the click still arrives and can explain why there is no
        // video.
        _button.ShowAsUsable(isAvailable);
        // Label and countdown replace each other, independently of the icon and spinner: a
        // cooldown with no video ready shows the spinner beside the countdown.
        _defaultText.Owner.SetActive(!showsCooldown);
        _timerView.Owner.SetActive(showsCooldown);
        if (showsCooldown)
        {
            // The timer takes a moment, not a duration: 90 seconds left becomes now plus 90
            // seconds, worked out again on each repaint.
            _timerView.StartTimer(AntiCheatDateTime.UtcNow.AddSeconds(cooldownSeconds));
        }
        else
        {
            _timerView.StopTimer();
        }
    }
}
