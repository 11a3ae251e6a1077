/*
 * Keeps a step's request in fields and lets three tweeners, for the advisor, her balloon and the
 * overlay, bring it on screen. Show stores the request and starts the slide; the FinishedPlaying
 * handlers carry on from there. They open the balloon once she has arrived, reopen it with waiting
 * text once it has closed, and bring her in again, or put the dialog away, once she has left.
 * Initialize must run before the first Show, because it connects the overlay's handler and hides
 * both advisors.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

/// <summary>
/// The advisor who talks the player through a step: she slides in on one side, her speech balloon opens beside her, and a dark
/// overlay may cover the rest. Requests that come while a layer animates are folded into that animation, never queued.
/// </summary>
public sealed partial class TutorialDialog : Component
{
    public const string ScreenName = "tutorial_dialog";
    public const string DefaultContinueKey = "continue_message_simple";

    private TutorialAdvisorView[] _advisorPositions = [];
    private Image _overlayImage = null!;
    private Tweener _overlayTweener = null!;
    private TutorialManager? _tutorialManager;
    private FeatureFlagProperties? _featureFlagProperties;
    private TutorialAdvisorView? _currentTutorialAdvisorView;
    /// <summary>
    /// The side to come in on once the advisor has slid out; null while she slides out means that
    /// the dialog closes.
    /// </summary>
    private AdvisorPositionType? _newPositionType;
    /// <summary>
    /// The text still waiting to be put in the balloon. UpdateTexts clears it, so null means that
    /// there is nothing new to open the balloon for.
    /// </summary>
    private ILocalizedString? _dialogText;
    private ILocalizedString? _continueButtonText;
    private Action? _continueCallback;
    private bool _useOverlay;
    private bool _useContinueButton;
    private bool _useQuitButton;
    private int _dialogYOffset;
    private bool _compactAdvisor;
    private Action<List<Rect>>? _keptInView;
    private RectTransform? _subject;
    private Func<Rect?>? _subjectOnScreen;
    private IReadOnlyList<RectTransform>? _alsoClearOf;
    private bool _nextToSubject;
    /// <summary>
    /// Turns true when the slide in ends and false when the slide out ends: while she arrives it is
    /// still false, while she leaves it is still true. The balloon's and overlay's flags follow the
    /// same rule.
    /// </summary>
    private bool _isAdvisorShowing;
    private bool _isDialogShowing;
    private bool _isOverlayShowing;
    private TutorialCharacterType _newTutorialCharacterType;
    /// <summary>
    /// The character whose picture both advisors carry; a different one in the next request makes
    /// her slide out and in again, even on the same side.
    /// </summary>
    private TutorialCharacterType _lastSetTutorialCharacterType;
    /// <summary>
    /// Pairs each push of the screen view with one pop, however often Show or Hide is called in a
    /// row.
    /// </summary>
    private bool _isScreenViewPushed;

    /// <summary>What the advisor's quit button does.</summary>
    public event Action? QuitClicked;

    public TutorialCharacterType TutorialCharacterType => _tutorialManager?.TutorialCharacterType ?? TutorialManager.DefaultTutorialCharacter;

    /// <summary>The advisor in use, or none.</summary>
    public TutorialAdvisorView? TutorialAdvisorView => _currentTutorialAdvisorView;

    public bool IsAdvisorShowing => _isAdvisorShowing;

    public bool IsDialogShowing => _isDialogShowing;

    public bool IsOverlayShowing => _isOverlayShowing;

    /// <summary>Has both advisors' balloons keep clear of the pointing hand, what it points at and what the mask lights up.</summary>
    public void KeepClearOf(TutorialPointer pointer, TutorialMask mask)
    {
        foreach (var advisor in _advisorPositions)
        {
            (advisor.Pointer, advisor.Mask) = (pointer, mask);
        }
    }

    /// <summary>Has the right-hand advisor, standing small in the corner, keep beside the island's name rather than over it.</summary>
    public void KeepBesideIslandName(RectTransform islandName)
    {
        foreach (var advisor in _advisorPositions)
        {
            advisor.IslandName = islandName;
        }
    }

    /// <summary>
    /// Run once per dialog: a second call would subscribe the handlers again, while OnDestroy
    /// removes them once.
    /// </summary>
    public void Initialize(TutorialManager tutorialManager, FeatureFlagProperties featureFlagProperties)
    {
        (_tutorialManager, _featureFlagProperties) = (tutorialManager, featureFlagProperties);
        tutorialManager.TutorialCharacterChangedEvent += SetTutorialCharacterImages;
        _overlayTweener.FinishedPlaying += OnOverlayTweenerFinished;
        _newTutorialCharacterType = tutorialManager.TutorialCharacterType;
        SetTutorialCharacterImages(_newTutorialCharacterType);
        // Both are hidden here because HideTutorialDialog hides only the current advisor, and
        // there is none yet.
        foreach (var advisor in _advisorPositions)
        {
            advisor.Hide();
        }

        HideTutorialDialog(animated: false);
    }

    public void Show(
        ILocalizedString bodyText, AdvisorPositionType advisorPosition, bool useOverlay = false, bool useContinueButton = false,
        bool useQuitButton = false, Action? continueCallback = null, TutorialCharacterType? overrideTutorialCharacterType = null,
        int dialogYOffset = 0, ILocalizedString? continueButtonText = null, bool compactAdvisor = false, RectTransform? clearOf = null,
        IReadOnlyList<RectTransform>? alsoClearOf = null, bool nextToSubject = false, Func<Rect?>? clearOfOnScreen = null,
        Action<List<Rect>>? keptInView = null)
    {
        (_compactAdvisor, _subject, _subjectOnScreen, _keptInView) = (compactAdvisor, clearOf, clearOfOnScreen, keptInView);
        (_alsoClearOf, _nextToSubject) = (alsoClearOf, nextToSubject);
        (_dialogText, _continueButtonText, _continueCallback) = (bodyText, continueButtonText, continueCallback);
        (_useOverlay, _useContinueButton, _useQuitButton, _dialogYOffset) = (useOverlay, useContinueButton, useQuitButton, dialogYOffset);
        // An override holds for this request only; the next Show without one goes back to the
        // manager's character.
        _newTutorialCharacterType = overrideTutorialCharacterType ?? TutorialCharacterType;
        ShowTutorialDialog(advisorPosition);
        if (!_isScreenViewPushed)
        {
            ScreenView.PushScreenView(ScreenName);
            _isScreenViewPushed = true;
        }
    }

    /// <summary>
    /// The screen view is popped at once, while the slide out may still be running.
    /// </summary>
    public void Hide()
    {
        HideTutorialDialog(animated: true);
        PopScreenView();
    }

    /// <summary>Completes an arrival that is still under way; otherwise closes the dialog and runs the step's continue action.</summary>
    public void OnContinueClicked()
    {
        // A playing tweener counts as an arrival only while its flag is false. The first tap
        // during the slide in therefore completes the picture, and the next one continues.
        if (_currentTutorialAdvisorView is { } advisor
            && ((advisor.AdvisorTweener.IsPlaying && !_isAdvisorShowing) || (advisor.DialogTweener.IsPlaying && !_isDialogShowing)))
        {
            ShowNow();
            return;
        }

        // A tap on a balloon that is closing (the second click of a double click, say) belongs to the words it takes away: it
        // must neither skip the next step's words unread nor hide a step that offers no button at all.
        if (!_useContinueButton || _currentTutorialAdvisorView?.DialogTweener is { IsPlaying: true, IsPlaybackReversed: true })
        {
            return;
        }

        // Hide clears the stored callback, so it is copied first. It runs after Hide because it
        // may call Show for the next step, which a later Hide would close again.
        var callback = _continueCallback;
        Hide();
        callback?.Invoke();
    }

    public void OnOverlayClicked()
    {
        // Without a continue button a tap on the overlay does nothing, not even hurry the arrival.
        if (_useContinueButton)
        {
            OnContinueClicked();
        }
    }

    /// <summary>
    /// Only raises the event; the dialog stays open until a listener has it hidden.
    /// </summary>
    public void OnQuitClicked() => QuitClicked?.Invoke();

    protected override void OnDestroy()
    {
        _tutorialManager?.TutorialCharacterChangedEvent -= SetTutorialCharacterImages;
        _overlayTweener.FinishedPlaying -= OnOverlayTweenerFinished;
        if (_currentTutorialAdvisorView is { } advisor)
        {
            Unsubscribe(advisor);
        }

        PopScreenView();
    }

    /// <summary>
    /// False when idle as well as in reverse, so callers test both directions and then the flag to
    /// find out where a layer stands.
    /// </summary>
    private static bool IsPlayingForward(Tweener tweener) => tweener.IsPlaying && !tweener.IsPlaybackReversed;

    private static bool IsPlayingReversed(Tweener tweener) => tweener.IsPlaying && tweener.IsPlaybackReversed;

    private void PopScreenView()
    {
        if (_isScreenViewPushed)
        {
            ScreenView.PopScreenView(ScreenName);
            _isScreenViewPushed = false;
        }
    }

    private void ShowTutorialDialog(AdvisorPositionType position)
    {
        Owner.SetActive(true);
        // She is absent or still arriving. On the same side the running slide goes on and the new
        // text waits for its end; on the other side SetAdvisorPosition drops the half-arrived
        // advisor and a new slide starts.
        if (!_isAdvisorShowing)
        {
            ShowAdvisor(position);
            return;
        }

        if (_currentTutorialAdvisorView is null
            || (position == _currentTutorialAdvisorView.PositionType && _newTutorialCharacterType == _lastSetTutorialCharacterType))
        {
            // Also catches an advisor on her way out, as when a continue callback shows the next
            // step: she is put back in place, her closing balloon runs to its end, and
            // OnDialogTweenerFinished opens it with the new text.
            ShowAdvisor(position);
            if (_isDialogShowing)
            {
                // The balloon closes and reopens with the new text.
                HideDialog();
            }
            else
            {
                ShowDialog();
            }

            return;
        }

        // Set before the slide out starts, since OnAdvisorTweenerFinished reads it to bring her in
        // again. A new picture on the same side is thus changed while she is out of view.
        _newPositionType = position;
        HideAdvisor();
    }

    private void ShowAdvisor(AdvisorPositionType position)
    {
        // The picture is settled before the slide starts, so that she does not change on the way
        // in.
        CheckTutorialCharacterImages();
        SetAdvisorPosition(position);
        if (_currentTutorialAdvisorView is not { } advisor)
        {
            return;
        }

        advisor.CurrencyAnimationSource.Initialize(this);
        var tweener = advisor.AdvisorTweener;
        // Her flag is still true here, as the slide out has not finished, so jumping to the end
        // leaves flag and picture in agreement.
        if (IsPlayingReversed(tweener))
        {
            tweener.StopAndReset(resetToEnd: true);
        }
        else if (!tweener.IsPlaying && !_isAdvisorShowing)
        {
            tweener.StopAndReset();
            tweener.Play();
        }

        ShowOverlay();
    }

    private void HideAdvisor()
    {
        if (_currentTutorialAdvisorView is { } advisor)
        {
            advisor.CurrencyAnimationSource.Deinitialize();
            var tweener = advisor.AdvisorTweener;
            // An advisor still on her way in is not slid back: the whole dialog is put away at
            // once.
            if (IsPlayingForward(tweener))
            {
                HideTutorialDialog(animated: false);
                return;
            }

            // A slide out already running matches neither case and simply goes on.
            if (!tweener.IsPlaying && _isAdvisorShowing)
            {
                tweener.StopAndReset(resetToEnd: true);
                tweener.PlayReverse();
            }
        }

        HideDialog();
        HideOverlay();
    }

    private void ShowDialog()
    {
        // With no text waiting the balloon stays as it is, which keeps one that closed for good
        // from opening again empty.
        if (_currentTutorialAdvisorView is not { } advisor || _dialogText is null)
        {
            return;
        }

        // Written before the tweener is looked at, so a balloon that is already opening takes the
        // new words without starting over.
        UpdateTexts();
        var tweener = advisor.DialogTweener;
        if (IsPlayingReversed(tweener))
        {
            tweener.StopAndReset(resetToEnd: true);
        }
        else if (!tweener.IsPlaying && !_isDialogShowing)
        {
            tweener.StopAndReset();
            tweener.Play();
        }
    }

    private void HideDialog()
    {
        if (_currentTutorialAdvisorView is not { } advisor)
        {
            return;
        }

        var tweener = advisor.DialogTweener;
        // A balloon caught while opening drops back to its start; its flag was never set, so there
        // is nothing to clear.
        if (IsPlayingForward(tweener))
        {
            tweener.StopAndReset();
        }
        else if (!tweener.IsPlaying && _isDialogShowing)
        {
            tweener.StopAndReset(resetToEnd: true);
            tweener.PlayReverse();
        }
    }

    private void ShowOverlay()
    {
        if (!_useOverlay)
        {
            HideOverlay();
            return;
        }

        // Taps are caught from the first moment of the fade, before the overlay is fully dark.
        _overlayImage.RaycastTarget = true;
        if (IsPlayingReversed(_overlayTweener))
        {
            _overlayTweener.StopAndReset(resetToEnd: true);
        }
        else if (!_overlayTweener.IsPlaying && !_isOverlayShowing)
        {
            _overlayTweener.StopAndReset();
            _overlayTweener.Play();
        }
    }

    private void HideOverlay()
    {
        // Taps pass through as soon as the fade out begins, so the fading overlay does not hold up
        // the player.
        _overlayImage.RaycastTarget = false;
        if (IsPlayingForward(_overlayTweener))
        {
            _overlayTweener.StopAndReset();
        }
        else if (!_overlayTweener.IsPlaying && _isOverlayShowing)
        {
            _overlayTweener.StopAndReset(resetToEnd: true);
            _overlayTweener.PlayReverse();
        }
    }

    private void UpdateTexts()
    {
        if (_currentTutorialAdvisorView is not { } advisor)
        {
            return;
        }

        advisor.SetDialogYOffset(_dialogYOffset);
        advisor.SetCompactOnNarrowScreen(_compactAdvisor);
        // A transform takes precedence; the function giving a screen rectangle is used only when
        // there is no transform.
        if (_subject is null && _subjectOnScreen is not null)
        {
            advisor.SetSubject(_subjectOnScreen, _alsoClearOf, _nextToSubject);
        }
        else
        {
            advisor.SetSubject(_subject, _alsoClearOf, _nextToSubject);
        }

        advisor.SetKeptInView(_keptInView);
        advisor.DialogBodyText.LocalizedString = _dialogText;
        // Marks the text as used. Left in place, it would make OnDialogTweenerFinished reopen the
        // balloon with old words.
        _dialogText = null;
        advisor.ContinueButton.SetActive(_useContinueButton);
        advisor.ContinueButtonText.LocalizedString = _continueButtonText ?? Localization.Key(DefaultContinueKey);
        _continueButtonText = null;
    }

    private void ShowNow()
    {
        if (_currentTutorialAdvisorView is not { } advisor)
        {
            return;
        }

        advisor.Show();
        _isAdvisorShowing = _isDialogShowing = true;
        // Text is still waiting if the tap came during the slide; if the balloon was already
        // opening, it has been written, and a second call would overwrite it with null.
        if (_dialogText is not null)
        {
            UpdateTexts();
        }

        if (_useOverlay)
        {
            _overlayTweener.StopAndReset(resetToEnd: true);
            _isOverlayShowing = true;
        }
    }

    private void HideTutorialDialog(bool animated)
    {
        _continueCallback = null;

        // A side switch under way must not bring the advisor back once she has slid out.
        _newPositionType = null;
        // Only starts the slide out. When it ends with no new side set, OnAdvisorTweenerFinished
        // calls back with animated false for the rest.
        if (animated)
        {
            HideAdvisor();
            return;
        }

        _overlayTweener.StopAndReset();
        _overlayImage.RaycastTarget = false;
        _isOverlayShowing = false;
        _dialogText = null;
        if (_currentTutorialAdvisorView is { } advisor)
        {
            // Detached first, so that a FinishedPlaying raised while hiding cannot reach the
            // handlers and start a layer again.
            Unsubscribe(advisor);
            advisor.Hide();
            advisor.CurrencyAnimationSource.Deinitialize();
            _isDialogShowing = false;
        }

        _isAdvisorShowing = false;
        // Forgetting the advisor makes the next Show subscribe afresh in SetAdvisorPosition, even
        // on the same side.
        _currentTutorialAdvisorView = null;
        Owner.SetActive(false);
    }

    private void SetAdvisorPosition(AdvisorPositionType position)
    {
        foreach (var advisor in _advisorPositions)
        {
            if (advisor.PositionType != position)
            {
                advisor.Advisor.Owner.SetActive(false);
                advisor.DialogTweener.Owner.SetActive(false);
                continue;
            }

            // Handlers are attached only when the advisor changes, so repeated requests on one
            // side do not subscribe twice. The flags restart at false because the newcomer has yet
            // to slide in.
            if (advisor != _currentTutorialAdvisorView)
            {
                _isAdvisorShowing = _isDialogShowing = false;
                advisor.Advisor.Owner.SetActive(true);
                advisor.DialogTweener.Owner.SetActive(true);
                if (_currentTutorialAdvisorView is { } previous)
                {
                    Unsubscribe(previous);
                }

                advisor.AdvisorTweener.FinishedPlaying += OnAdvisorTweenerFinished;
                advisor.DialogTweener.FinishedPlaying += OnDialogTweenerFinished;
                _currentTutorialAdvisorView = advisor;
            }

            // Refreshed on each request, also for an advisor who stays; missing feature flags
            // count as not allowed.
            advisor.QuitButton.SetActive(_useQuitButton && _featureFlagProperties?.AllowQuitTutorials == true);
        }
    }

    private void Unsubscribe(TutorialAdvisorView advisor)
    {
        advisor.AdvisorTweener.FinishedPlaying -= OnAdvisorTweenerFinished;
        advisor.DialogTweener.FinishedPlaying -= OnDialogTweenerFinished;
    }

    private void OnAdvisorTweenerFinished(Tweener tweener)
    {
        if (!tweener.IsPlaybackReversed)
        {
            _isAdvisorShowing = true;
            ShowDialog();
            return;
        }

        _isAdvisorShowing = false;
        if (_newPositionType is { } position)
        {
            // Cleared before she comes in, so that her next slide out closes the dialog unless
            // another switch is asked for.
            _newPositionType = null;
            ShowAdvisor(position);
        }
        else
        {
            HideTutorialDialog(animated: false);
        }
    }

    private void OnDialogTweenerFinished(Tweener tweener)
    {
        _isDialogShowing = !tweener.IsPlaybackReversed;
        // A balloon that closed beside a resting advisor made way for new text. If she is moving,
        // it closed because she leaves, and any waiting text is shown on her next arrival.
        if (tweener.IsPlaybackReversed && _currentTutorialAdvisorView is { } advisor && !advisor.AdvisorTweener.IsPlaying)
        {
            ShowDialog();
        }
    }

    private void OnOverlayTweenerFinished(Tweener tweener) => _isOverlayShowing = !tweener.IsPlaybackReversed;

    private void CheckTutorialCharacterImages()
    {
        // Either advisor without a sprite is enough to set the pictures again, even for an
        // unchanged character.
        var lacksPicture = Array.Exists(_advisorPositions, advisor => advisor.AdvisorImage.Sprite is null);
        if (_newTutorialCharacterType != _lastSetTutorialCharacterType || lacksPicture)
        {
            SetTutorialCharacterImages(_newTutorialCharacterType);
        }
    }

    private void SetTutorialCharacterImages(TutorialCharacterType type)
    {
        // A character without a picture leaves the sprites and the last set type alone, so the
        // next check tries again.
        if (TutorialCharacterPictures.Find(type) is not { } sprite)
        {
            return;
        }

        foreach (var advisor in _advisorPositions)
        {
            advisor.AdvisorImage.Sprite = sprite;
        }

        _lastSetTutorialCharacterType = type;
    }
}
