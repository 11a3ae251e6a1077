/*
 * Runs a visit to the wheel, from spin to collected reward. A spin button passes the guard in Spin
 * and calls the manager, whose WheelSpunEvent locks the buttons and starts the active view
 * turning; UpdatePendingRewards, handed to the views as a callback, then swaps the spin buttons
 * for the reward cards. Collecting adds to the earned rows and loads the current wheel again.
 * Initialize must precede Open, and the listeners that Open attaches are dropped by StopListening.
 * The lucky spin event's looks change separately, behind a white fade.
 */
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.Wheel.Views;

/// <summary>
/// The wheel of fortune: the wheel of the current kind, the spins for tokens, gold or a video, the rewards that the last
/// spin left to collect or choose between, and the column of what this visit has won.
/// </summary>
public sealed partial class WheelOfFortunePopup : Popup
{
    /// <summary>
    /// One row per currency name won since opening; Closed empties it.
    /// </summary>
    private readonly List<WheelOfFortuneEarnedRewardView> _earnedRewards = [];
    private WheelOfFortuneManager _manager = null!;
    private ITutorialStatus _tutorialManager = null!;
    private EventDirector _eventDirector = null!;
    private GameState _gameState = null!;
    private WheelOfFortuneView? _activeWheelOfFortune;
    /// <summary>
    /// The looks last applied; CheckEventLooks compares them with the event's present state.
    /// </summary>
    private bool _showingEventLooks;
    /// <summary>
    /// True while the four handlers attached by Open are in place. It lets StopListening be called
    /// from several places, or after an Open that attached nothing.
    /// </summary>
    private bool _listening;

    public event Action? WheelStateChangedEvent;

    public override string AnalyticsScreenName => ScreenView.WheelOfFortune;

    /// <summary>
    /// Without an active view the comparison gives false, not null.
    /// </summary>
    public bool IsSpinning => _activeWheelOfFortune?.IsSpinning == true;

    public bool HasPendingRewards => _manager.CurrentWheel.HasPendingRewards;

    public bool ShouldShowEventLooks => _eventDirector.HasEvent<LuckySpinEvent>(luckySpin => luckySpin.State == EventState.Active);

    public RectTransform NormalSpinButtonMask => _normalSpinButtonMask;

    public WheelOfFortuneView? ActiveWheelOfFortune => _activeWheelOfFortune;

    public WheelOfFortunePendingRewardsView PendingRewardsView => _pendingRewardsView;

    public IReadOnlyList<WheelOfFortuneEarnedRewardView> EarnedRewards => _earnedRewards;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // A game must be loaded by now, as everything below is taken from it.
        var game = model.Game!;
        (_manager, _tutorialManager, _eventDirector, _gameState) = (game.WheelOfFortuneManager, game.TutorialStatus, game.EventDirector, game.GameState);
        _currencyBarsView.Initialize(_gameState);
        _currencyAnimationTargetFinder.Initialize();
        _videoSpinButton.Initialize(_manager.VideoSpinAdsManager, game.PopupManager, OnVideoSpinClicked);
        _videoCollectButton.Initialize(_manager.VideoSpinAdsManager, game.PopupManager, OnVideoCollectClicked);
        _wheelsOfFortune.ForEach(view => view.Init(UpdatePendingRewards));
        _pendingRewardsView.CollectClickedEvent += OnCollectClicked;
        // These handlers last as long as the popup, not one opening, so the looks also follow an
        // event that starts or ends while it is closed.
        _eventDirector.EventAddedEvent += OnEventChanged;
        _eventDirector.EventRemovedEvent += OnEventChanged;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        // On failure the popup is already closing, so nothing is shown or attached.
        if (!UpdateWheelOfFortune(playRefreshTweener: false, playIntroTweener: true))
        {
            return;
        }

        _earnedRewardsSlideTweener.StopAndReset();
        _currencyBarsView.Show();
        _currencyAnimationTargetFinder.Show();
        ApplyEventLooks();
        _gameState.BalanceChangedEvent += OnBalanceChanged;
        _manager.WheelSpunEvent += OnWheelSpun;
        _manager.WheelChangedEvent += OnWheelChanged;
        _manager.VideoSpinAvailabilityChangedEvent += UpdateVideoSpinButton;
        _listening = true;
    }

    public void OnNormalSpinClicked() => Spin(_manager.NormalSpin);

    public void OnPremiumSpinClicked() => Spin(_manager.PremiumSpin);

    public void OnVideoSpinClicked() => Spin(_manager.VideoSpin);

    public void OnVideoCollectClicked()
    {
        if (IsSpinning || !HasPendingRewards || _activeWheelOfFortune is not { } view)
        {
            return;
        }

        // Earn sources are taken before the video starts, in the order of PendingRewards, while
        // the view still shows the slices they belong to.
        object?[] sources = [.. _manager.CurrentWheel.PendingRewards!.Select(view.GetEarnSource)];
        _manager.VideoCollectAllRewards(
            collected =>
            {
                // The answer arrives through a callback, and the popup may have closed by then; in
                // that case, or with nothing collected, no row is added.
                if (collected.Length > 0 && IsOpen)
                {
                    OnCollectSuccess(collected);
                }
            },
            sources);
    }

    protected override void Closed()
    {
        _currencyBarsView.Hide();
        // Hiding also forgets the registered targets, which belong to the rows destroyed next.
        // Since the first target of a type stays, old ones would otherwise block those of the next
        // visit.
        _currencyAnimationTargetFinder.Hide();
        _earnedRewards.ForEach(view => view.Owner.Destroy());
        _earnedRewards.Clear();
        StopListening();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        _eventDirector.EventAddedEvent -= OnEventChanged;
        _eventDirector.EventRemovedEvent -= OnEventChanged;
        _pendingRewardsView.CollectClickedEvent -= OnCollectClicked;
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        if (!_listening)
        {
            return;
        }

        _gameState.BalanceChangedEvent -= OnBalanceChanged;
        _manager.WheelSpunEvent -= OnWheelSpun;
        _manager.WheelChangedEvent -= OnWheelChanged;
        _manager.VideoSpinAvailabilityChangedEvent -= UpdateVideoSpinButton;
        _listening = false;
    }

    private void Spin(Action spin)
    {
        // A reward must be collected before the next spin, because a spin overwrites
        // PendingRewards.
        if (!IsSpinning && !HasPendingRewards)
        {
            spin();
        }
    }

    private void OnCollectClicked(WheelOfFortuneReward reward)
    {
        if (IsSpinning || !HasPendingRewards || _activeWheelOfFortune is not { } view)
        {
            return;
        }

        // Rows and sound follow only if the manager reports that it collected the reward.
        if (_manager.CollectReward(reward, view.GetEarnSource(reward)))
        {
            OnCollectSuccess([reward]);
        }
    }

    /// <summary>Shows the wheel of the current kind; a wheel that no view can show is replaced and the popup closes.</summary>
    private bool UpdateWheelOfFortune(bool playRefreshTweener, bool playIntroTweener)
    {
        var wheel = _manager.CurrentWheel;
        // With no active view yet the left side is null and differs from any type, so the first
        // call also picks a view. A change of kind plays the intro even if the caller asked only
        // for a refresh.
        if (_activeWheelOfFortune?.WheelType != wheel.WheelType)
        {
            _activeWheelOfFortune?.DeinitWheelOfFortune();
            _activeWheelOfFortune = _wheelsOfFortune.Find(view => view.WheelType == wheel.WheelType);
            playIntroTweener = true;
        }

        if (_activeWheelOfFortune is not { } active)
        {
            return RefreshAndClose($"[WoF] No WoF View found for WoF Type '{wheel.WheelType}'");
        }

        if (!active.InitWheelOfFortune(wheel, playRefreshTweener, playIntroTweener))
        {
            var rewards = string.Join("|", wheel.Rewards.Select(reward => $"{reward.Name}:{reward.Value}"));
            return RefreshAndClose("[WoF] Insufficient Slices to display reward '[" + rewards + "]'");
        }

        _normalSpinCurrencyView.Initialize(wheel.Props.NormalPrice);
        _premiumSpinCurrencyView.Initialize(wheel.Props.PremiumPrice);
        _oddsLabel.LocalizedString = Localization.Format(Localization.Key("equal_odds_for_all_items"), Localization.Integer(1), Localization.Integer(active.SliceCount));
        _oddsLabel.Owner.SetActive(false);
        UpdatePendingRewards(wheel);
        return true;
    }

    // Once only: the new wheel may not fit either, and the popup must not ask for wheel after wheel. A prize the old
    // wheel still held is paid before the wheel goes, the landed one where the player had a choice, so nothing won is lost.
    private bool RefreshAndClose(string error)
    {
        Log.Error(error);
        // Comes before the wheel is touched, so a WheelChangedEvent raised below cannot lead back
        // here through OnWheelChanged.
        StopListening();
        if (!IsClosing && Request is not null)
        {
            // Matches only a non-null array with at least one element and takes index 0, where
            // both kinds of wheel put the landed slice. With 8 slices and a landing on 6, the
            // choice is [6, 2] and 6 is paid.
            if (_manager.CurrentWheel.PendingRewards is [var landed, ..])
            {
                _manager.CollectReward(landed, earnSource: null);
            }
            else
            {
                _manager.RefreshWheel();
            }

            OnCloseClicked();
        }

        return false;
    }

    private void UpdatePendingRewards(WheelOfFortune wheel)
    {
        var hasReward = wheel.HasPendingRewards;
        // Exactly one of the two groups is visible: spin buttons without a pending reward, cards
        // with one.
        _spinContainers.ForEach(container => container.SetActive(!hasReward));
        _pendingRewardsContainers.ForEach(container => container.SetActive(hasReward));
        UpdateCurrencySpinButtons();
        UpdateVideoSpinButton();
        // Undoes the lock that OnWheelSpun put on closing.
        CloseButton?.Interactable = true;
        // The container is switched on above first, so cards in an open popup can start their
        // throb at once.
        _pendingRewardsView.UpdatePendingRewards(wheel);
        // Taking everything for a video is offered only where there is a choice; a single reward
        // has just its own button. The length is read only once hasReward is true.
        _videoCollectButtonContainer.SetActive(hasReward && _manager.IsVideoCollectEnabled && wheel.PendingRewards!.Length > 1);
        if (hasReward)
        {
            _videoCollectButton.Show();
            _successParticles.SetActive(true);
        }

        WheelStateChangedEvent?.Invoke();
    }

    private void UpdateCurrencySpinButtons()
    {
        var canSpin = !HasPendingRewards && !IsSpinning;
        var props = _manager.CurrentWheel.Props;
        // A price the player cannot pay still leaves the button usable where CanShowMoreCashGold
        // allows it.
        _normalSpinButton.Interactable = canSpin && (_gameState.CanShowMoreCashGold(props.NormalPrice) || _manager.CanAffordNormalSpin());
        _premiumSpinButton.Interactable = canSpin && (_gameState.CanShowMoreCashGold(props.PremiumPrice) || _manager.CanAffordPremiumSpin());
    }

    private void UpdateVideoSpinButton()
    {
        // Hidden first, so that only the cooldown branch brings the timer back.
        _videoSpinTimer.Owner.SetActive(false);
        if (!_manager.IsVideoSpinEnabled)
        {
            _videoSpinButton.Hide();
            return;
        }

        _videoSpinButton.Show();
        if (_manager.VideoSpinCooldownProcess is { } cooldown)
        {
            _videoSpinTimer.Owner.SetActive(true);
            _videoSpinTimer.Show(cooldown);
            _videoSpinButton.Interactable = false;
        }
        else
        {
            _videoSpinButton.Interactable = !HasPendingRewards && !IsSpinning;
            _videoSpinLabel.LocalizedString = Localization.Key("spin_now_exclamation");
        }
    }

    private void OnBalanceChanged(Currencies oldBalance, Currencies newBalance, FlyingCurrenciesData data) => UpdateCurrencySpinButtons();

    /// <summary>
    /// Spin has already stored the result in PendingRewards, so this only locks the buttons and
    /// starts the turn; showing the cards here would give the outcome away.
    /// </summary>
    private void OnWheelSpun()
    {
        _oddsLabel.Owner.SetActive(false);
        _normalSpinButton.Interactable = _premiumSpinButton.Interactable = _videoSpinButton.Interactable = false;
        CloseButton?.Interactable = false;
        _activeWheelOfFortune?.SpinTheWheel();
        WheelStateChangedEvent?.Invoke();
    }

    private void OnWheelChanged()
    {
        // A popup that is closed or closing skips the redraw, but its listeners still hear of the
        // change.
        if (IsOpen && !IsClosing)
        {
            UpdateWheelOfFortune(playRefreshTweener: true, playIntroTweener: false);
        }

        WheelStateChangedEvent?.Invoke();
    }

    private void OnCollectSuccess(WheelOfFortuneReward[] rewards)
    {
        AudioManager.PlayClip(Clip.WheelOfFortuneCollect);
        foreach (var reward in rewards)
        {
            var currency = reward.Reward;
            // Rewards of one currency share a row: collecting 50 and 20 of the same gives one row
            // of 70.
            var view = _earnedRewards.Find(earned => earned.IsMatchingCurrency(currency));
            if (view is null)
            {
                // The column slides in with the first row only; Open has reset the tween.
                if (_earnedRewards.Count == 0)
                {
                    _earnedRewardsSlideTweener.Play();
                }

                view = _earnedRewardTemplate.Instantiate(_earnedRewardsContainer);
                view.Init(currency);
                _earnedRewards.Add(view);
                _currencyAnimationTargetFinder.RegisterCurrencyAnimationTarget(currency.ToCurrencyType(), view.CurrencyAnimationTarget);
            }
            else
            {
                view.AddReward(currency);
            }

            // The latest win moves to the top, so of two rewards collected together the second
            // ends up first.
            view.Transform.SetAsFirstSibling();
        }

        _successParticles.SetActive(false);
        UpdateWheelOfFortune(playRefreshTweener: true, playIntroTweener: false);
        // Picks up a change of event that CheckEventLooks put off during the spin.
        CheckEventLooks();
        WheelStateChangedEvent?.Invoke();
    }

    private void OnEventChanged(EventBase liveEvent) => CheckEventLooks();

    private void ApplyEventLooks()
    {
        _showingEventLooks = ShouldShowEventLooks;
        _eventObjects.ForEach(item => item.SetActive(_showingEventLooks));
        // The character stays out of sight while a tutorial is active.
        _character.Enabled = !_tutorialManager.HasActiveTutorial;
        _character.Sprite = _showingEventLooks ? _eventCharacter : _normalCharacter;
    }

    private void CheckEventLooks()
    {
        // Stops if the looks are already right, or if the wheel is turning, in which case a later
        // check makes the change.
        if (_showingEventLooks == ShouldShowEventLooks || (IsOpen && IsSpinning))
        {
            return;
        }

        // Only an open popup with no fade running gets the transition; otherwise the looks change
        // at once.
        if (IsOpen && !_transitionTweener.IsPlaying)
        {
            _transitionObject.SetActive(true);
            _transitionTweener.FinishedPlaying += OnTransitionCovered;
            _transitionTweener.PlayFromStart();
        }
        else
        {
            ApplyEventLooks();
        }
    }

    private void OnTransitionCovered(Tweener tweener)
    {
        // One tweener serves both directions and raises the same event at each end, so each
        // handler removes itself before the next is attached. The looks are swapped while white
        // covers the screen.
        _transitionTweener.FinishedPlaying -= OnTransitionCovered;
        ApplyEventLooks();
        _transitionTweener.FinishedPlaying += OnTransitionUncovered;
        _transitionTweener.PlayReverse();
    }

    private void OnTransitionUncovered(Tweener tweener)
    {
        _transitionTweener.FinishedPlaying -= OnTransitionUncovered;
        _transitionObject.SetActive(false);
        // Checks again, so that looks out of step with the event by now get a fade of their own.
        CheckEventLooks();
    }
}
