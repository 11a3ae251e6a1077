/*
 * Moves the experience bar towards the progress in the game state and plays the levels that have
 * not been celebrated yet. UpdateTweening is the hub: it starts a bar tween unless a tween, the
 * badge animation or a popup is still under way. In a level-up, control passes from the full bar
 * to OnBarTweenFinished, the badge tween, OnLevelUpTweenerFinished, the popup and OnPopupClosed,
 * which calls UpdateTweening again. Build has to run before Initialize, which subscribes to the
 * tweeners that Build creates.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.Views.Hud.Level;

/// <summary>
/// The player's level and experience bar. A rise in level plays one level at a time: the bar fills, the badge celebrates and the
/// level-up popup shows, and only then does the next level begin. Meanwhile the island and the HUD take no input.
/// </summary>
public sealed partial class HUDLevelView : Component
{
    /// <summary>
    /// The same instance is used to disable and to enable input, so that the second call takes back
    /// the first.
    /// </summary>
    private readonly InputDisableRequest _inputDisableRequest = new(InputDisableRequestSource.HUDLevelUp, InputHandlerFlags.Island);
    private GameState _gameState = null!;
    private PopupManager _popupManager = null!;
    private InputDisableRequestHandler _inputDisableRequestHandler = null!;
    private PopupSequence? _levelUpPopupSequence;
    private LevelUpPopupRequest? _levelUpPopupRequest;
    /// <summary>
    /// The level that the bar is filling towards: one above the shown level while a level-up fills
    /// the bar, and equal to it otherwise.
    /// </summary>
    private int _shouldShowLevel;
    private int _currentlyShowingLevel;
    /// <summary>
    /// The value that the next tween starts from, between 0 and 1. OnSetValue keeps it in step with
    /// the bar, so an interrupted view carries on from what is drawn.
    /// </summary>
    private decimal _currentProgress;
    private decimal _endProgress;
    /// <summary>
    /// True from the end of the badge animation until a level-up popup closes; it holds
    /// UpdateTweening back meanwhile.
    /// </summary>
    private bool _waitingForPopup;
    private bool _isLevelingUp;
    private bool _isInitialized;

    public delegate void IsLevelingUpChangedEventHandler(bool isLevelingUp);

    public event IsLevelingUpChangedEventHandler? IsLevelingUpChangedEvent;

    public bool IsLevelingUp
    {
        get => _isLevelingUp;
        private set
        {
            if (_isLevelingUp != value)
            {
                _isLevelingUp = value;
                IsLevelingUpChangedEvent?.Invoke(value);
            }
        }
    }

    /// <summary>Whether a level-up is still to be shown; tutorials wait for it.</summary>
    public bool IsWaitingForLevelUp => _currentlyShowingLevel < _gameState.Level || IsLevelingUp;

    public int CurrentlyShowingLevel => _currentlyShowingLevel;

    public CurrencyAnimationTarget CurrencyAnimationTarget => _currencyAnimationTarget;

    public void Initialize(
        GameState gameState, LevelUpRewards levelUpRewards, PopupManager popupManager, EventQuerier eventQuerier,
        InputDisableRequestHandler inputDisableRequestHandler)
    {
        (_gameState, _popupManager, _inputDisableRequestHandler) = (gameState, popupManager, inputDisableRequestHandler);
        _levelExtraXPEventView.Initialize(eventQuerier);
        _xpNeededView.Initialize(gameState);

        // Starts at the last rewarded level rather than the level reached, so levels without their
        // reward are still played. With 4 rewarded and 6 reached, the bar starts at 0 and plays
        // level 5, then level 6.
        _shouldShowLevel = _currentlyShowingLevel = levelUpRewards.LastRewardedLevel;
        UpdateLevelLabel();
        if (_currentlyShowingLevel < gameState.Level)
        {
            (_currentProgress, _endProgress) = (0, 1);
        }
        else
        {
            _currentProgress = _endProgress = (decimal)gameState.LevelProgress;
        }

        OnSetValue(_currentProgress);
        _isInitialized = true;
        UpdateTweening();

        _popupManager.PopupClosedEvent += OnPopupClosed;
        _popupManager.NoNewPopupOpenedEvent += OnNoNewPopupOpened;
        _levelUpTweener.FinishedPlaying += OnLevelUpTweenerFinished;
        _numberTweener.FinishedTweeningEvent += OnBarTweenFinished;
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent += OnFlyingCurrencyFinishedPlaying;
    }

    public void UpdateTweening()
    {
        // A call that comes during a step is dropped, not queued. Nothing is lost, because the
        // steps look at the game state again when they end.
        if (_numberTweener.IsTweening || _waitingForPopup || _levelUpTweener.IsPlaying)
        {
            return;
        }

        if (_currentlyShowingLevel < _gameState.Level)
        {
            // Input is disabled once for a whole run of level-ups, and enabled only when the shown
            // level has caught up.
            if (!IsLevelingUp)
            {
                _inputDisableRequestHandler.RequestDisableInput(_inputDisableRequest);
                IsLevelingUp = true;
            }

            // One level at a time: with 4 shown and 6 reached, the target is 5 and the bar runs to
            // its full length before 6 gets its turn.
            _shouldShowLevel = _currentlyShowingLevel + 1;
            _endProgress = 1;
            _numberTweener.StartTweening(_currentProgress, _endProgress, OnSetValue);
        }
        else
        {
            _endProgress = (decimal)_gameState.LevelProgress;
            _numberTweener.StartTweening(_currentProgress, _endProgress, OnSetValue);
            if (IsLevelingUp)
            {
                _inputDisableRequestHandler.RequestEnableInput(_inputDisableRequest);
                IsLevelingUp = false;
                // The sequence was told not to dispose of itself when empty, so it has to be
                // released here once the run is over.
                _levelUpPopupSequence?.SetDisposable();
                _levelUpPopupSequence = null;
            }
        }
    }

    protected override void OnEnable()
    {
        // The component can be enabled before Initialize, when there is no game state to read.
        if (!_isInitialized)
        {
            return;
        }

        // The bar jumps to its end value instead of catching up in view. A tween that is still
        // running is left to finish by itself.
        _endProgress = _currentlyShowingLevel < _gameState.Level ? 1 : (decimal)_gameState.LevelProgress;
        if (!_numberTweener.IsTweening)
        {
            OnSetValue(_endProgress);
        }

        UpdateTweening();
    }

    protected override void OnDestroy()
    {
        _levelUpTweener.FinishedPlaying -= OnLevelUpTweenerFinished;
        _numberTweener.FinishedTweeningEvent -= OnBarTweenFinished;
        _currencyAnimationTarget.FlyingCurrencyFinishedPlayingEvent -= OnFlyingCurrencyFinishedPlaying;
        // The tweeners and the target exist since Build, but the popup manager and the input
        // handler only since Initialize.
        if (!_isInitialized)
        {
            return;
        }

        _popupManager.PopupClosedEvent -= OnPopupClosed;
        _popupManager.NoNewPopupOpenedEvent -= OnNoNewPopupOpened;
        // A view destroyed in the middle of a level-up would otherwise leave its input request
        // standing. The handler may have been destroyed first, hence the check.
        if (_inputDisableRequestHandler.IsAlive())
        {
            _inputDisableRequestHandler.RequestEnableInput(_inputDisableRequest);
        }
    }

    private void OnSetValue(decimal value)
    {
        _currentProgress = value;
        _levelProgressBar.FillAmount = (float)value;
    }

    private void OnBarTweenFinished()
    {
        // A target above the shown level means that the bar has just filled for a level-up. The
        // shown level rises here, so the label below changes as the badge starts to play.
        if (_currentlyShowingLevel < _shouldShowLevel)
        {
            _levelUpTweener.Reset();
            _levelUpTweener.Play();
            _currentlyShowingLevel = _shouldShowLevel;
        }
        else if (_currentlyShowingLevel < _gameState.Level || _endProgress != (decimal)_gameState.LevelProgress)
        {
            // Experience that landed while the bar was moving found it busy: the bar goes on to it now, into a level-up if it
            // brought one, instead of waiting for the next experience to land.
            UpdateTweening();
        }

        UpdateLevelLabel();
    }

    private void OnLevelUpTweenerFinished(Tweener tweener)
    {
        // The request is kept so that OnNoNewPopupOpened can tell whether it is still queued, and
        // ask for it again.
        _levelUpPopupRequest = new LevelUpPopupRequest(_currentlyShowingLevel);
        RequestLevelUpPopup();
        _waitingForPopup = true;
    }

    private void RequestLevelUpPopup()
    {
        // One sequence carries the popups of a whole run, so it must outlive the moments when it
        // is empty between two levels.
        if (_levelUpPopupSequence is null or { IsDisposed: true })
        {
            _levelUpPopupSequence = new PopupSequence(mayDisposeWhenEmpty: false);
        }

        _popupManager.RequestInSequence(_levelUpPopupSequence, _levelUpPopupRequest);
    }

    // Closing every popup also drops the queued ones. A level-up popup lost that way would leave the HUD and the island locked for
    // good and the level's rewards unpaid, so it is asked for again.
    private void OnNoNewPopupOpened()
    {
        if (_waitingForPopup && _levelUpPopupRequest is { } request && !_popupManager.IsPopupRequested(request))
        {
            // The dropped request is taken out first, so that it does not stand in the sequence
            // twice.
            _levelUpPopupSequence?.RemoveRequest(request);
            RequestLevelUpPopup();
        }
    }

    private void OnPopupClosed(PopupRequest request, bool instant)
    {
        if (request is not LevelUpPopupRequest)
        {
            return;
        }

        _waitingForPopup = false;
        _levelUpPopupRequest = null;
        _gameState.VisuallyLevelledUp(_currentlyShowingLevel);
        // The next level starts from an empty bar. The zero is only stored here, and the tween
        // that UpdateTweening starts draws it.
        _currentProgress = 0;
        UpdateTweening();
    }

    private void OnFlyingCurrencyFinishedPlaying(FlyingCurrency? flyingCurrency, Currency earnedCurrency, bool animate)
    {
        if (!_isInitialized)
        {
            return;
        }

        // The game state is read when the experience lands, so the bar moves on arrival and not
        // when the experience is earned.
        UpdateTweening();
        _levelExtraXPEventView.OnFlyingCurrencyFinishedPlaying(flyingCurrency);
        _xpNeededView.UpdateText();
    }

    private void UpdateLevelLabel() => _levelLabel.LocalizedString = Localization.Integer(_currentlyShowingLevel);
}
