/*
 * Shows an event's milestones as a row of reward items and follows the event while the window is
 * open. Initialize prepares the currency bars and registers the popup as a finder of targets for
 * flying currency; Open binds the event, creates the items and subscribes to its changes.
 * UpdateEventVisuals switches between the running look and the last-chance look, and the event
 * handlers close the window when nothing is left to collect or buy. Close ends the subscriptions,
 * Closed destroys the items, and OnDestroy removes the registration.
 */
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;
using Quenbay.Engine.UI.Layout;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Milestones;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Core;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.Hud.PopupBars;

namespace Quenbay.Gameplay.Features.Events.Views.Milestones;

/// <summary>
/// The window of an event with a track of rewards: the rewards as a row of balloons, the time left, and after the end the
/// last chance to buy the rewards that the player was working towards.
/// </summary>
public abstract partial class MilestoneEventPopup<TEvent> : Popup, ICurrencyAnimatorTargetFinder
    where TEvent : EventBase, IMilestoneEvent
{
    private readonly List<MilestoneRewardItem> _rewardItems = [];
    /// <summary>
    /// Filled in Initialize with the event's bars first and gold last, the order in which
    /// FindCurrencyAnimationTarget searches.
    /// </summary>
    private readonly List<(CurrencyType Type, CurrencyAnimationTarget Target)> _currencyAnimationTargets = [];
    private GameState _gameState = null!;
    /// <summary>
    /// Set by Open and kept after Close; only OnDestroy clears it.
    /// </summary>
    private TEvent? _event;
    /// <summary>
    /// The asset that was subscribed to is remembered, so the handler is removed from that same
    /// one.
    /// </summary>
    private RequestableAsset? _titleAsset;

    public int Priority => 5;

    public bool IsActive => IsOpen;

    public RectTransform TimerTutorialMaskArea => _timerTutorialMaskArea;

    public RectTransform RewardsTutorialMaskArea => _rewardsTutorialMaskArea;

    public IReadOnlyList<MilestoneRewardItem> RewardItems => _rewardItems;

    /// <summary>
    /// False only when the event has expired and a milestone can still be collected or bought.
    /// Without an event the pattern does not match, so closing needs no warning.
    /// </summary>
    public bool CanCloseWithoutWarning => _event is not { State: EventState.Expired, HasCollectableOrBuyableMilestone: true };

    /// <summary>The screen name of the confirmation asked before a last chance is given up.</summary>
    protected abstract string ConfirmScreenName { get; }

    /// <summary>The currency bars that count the event's own currencies.</summary>
    protected abstract IReadOnlyList<PopupCurrencyBarsCurrencyBarView> EventCurrencyBars { get; }

    protected GameState GameState => _gameState;

    protected abstract IReadOnlyList<EventMilestoneProperties> MilestoneProperties(Model model);

    protected abstract MilestoneRewardItem CreateRewardItem(MilestoneRewardItemPlace place);

    protected abstract (ILocalizedString First, ILocalizedString Second) Descriptions { get; }

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // A game must be loaded by now; Model.Game is taken as not null.
        _gameState = model.Game!.GameState;
        foreach (var bar in EventCurrencyBars.Append(_goldCurrencyBars))
        {
            bar.Initialize(_gameState);
            _currencyAnimationTargets.Add((bar.CurrencyType, bar.CurrencyAnimationTarget));
        }

        (_descriptionLabel1.LocalizedString, _descriptionLabel2.LocalizedString) = Descriptions;
        var milestones = MilestoneProperties(model);
        // The last milestone's reward stands as the final prize. An event without milestones has
        // no last element to index, so the icon is left as it is.
        if (milestones.Count > 0)
        {
            _finalRewardIcon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(milestones[^1].Reward.ToCurrencyType(), CurrencySpriteSize.Medium);
        }

        // The registration outlasts closing and ends in OnDestroy; meanwhile the search passes
        // over bars that are not active in the scene.
        CurrencyAnimationSpawner.Instance?.RegisterCurrencyAnimationTargetFinder(this);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var milestoneEvent = (TEvent)((MilestoneEventPopupRequest)request).MilestoneEvent;
        // The field must be set before UpdateEventVisuals, which reads the event from it.
        _event = milestoneEvent;
        EventUtils.ApplyEventTitle(milestoneEvent, _titleLabel);
        UpdateEventVisuals();

        var milestones = milestoneEvent.Milestones;
        var inProgressIndex = 0;
        // The largest int stands for no pending milestone, so that Math.Min below then picks the
        // other candidate.
        var firstPendingIndex = int.MaxValue;
        for (var i = 0; i < milestones.Count; i++)
        {
            var milestone = milestones[i];
            // The first place is tested before the last, so a single milestone gets the first
            // template.
            var template = i == 0 ? _firstRewardItemTemplate : i == milestones.Count - 1 ? _lastRewardItemTemplate : _rewardItemTemplate;
            // Each item's stretch of the track begins at the threshold of the milestone before it,
            // or at 0 for the first.
            var previous = i == 0 ? 0 : milestones[i - 1].Properties.Milestone;
            var item = template.Instantiate(_rewardsContainer);
            item.Initialize(_gameState, milestoneEvent, milestone, previous);
            _rewardItems.Add(item);
            // Ends up as the last milestone whose stretch has been reached. With thresholds 10, 30
            // and 60 and 35 owned, the stretches begin at 0, 10 and 30, so the index is 2.
            if (milestone.OwnedMilestoneCurrencyAmount >= previous)
            {
                inProgressIndex = i;
            }

            if (milestone.State == EventMilestoneState.Pending)
            {
                firstPendingIndex = Math.Min(firstPendingIndex, i);
            }
        }

        // The row opens at the first pending reward or one before the milestone in progress,
        // whichever comes first: index 2 in progress and nothing pending gives 1, but a pending
        // reward at 0 gives 0. The clamp turns -1 into 0, and the inner Math.Max keeps the upper
        // bound from falling below the lower when there are no milestones.
        var scrollTo = Math.Clamp(Math.Min(firstPendingIndex, inProgressIndex - 1), 0, Math.Max(milestones.Count - 1, 0));
        // The items were only just created, so scrolling waits a frame for the layout to give them
        // their sizes.
        this.InvokeNextFrame(() => ScrollTo(scrollTo));
        milestoneEvent.StateChangedEvent += OnEventStateChanged;
        milestoneEvent.MilestoneStateChangedEvent += OnMilestoneStateChanged;

        // The title that stands in for the player's language while that is fetched gives way to the downloaded one on its arrival.
        _titleAsset = milestoneEvent.EventAsset;
        _titleAsset?.AssetDownloadedEvent += OnTitleDownloaded;
    }

    public override void Close(bool instant)
    {
        UnsubscribeFromEvent();
        // The items stop listening now but stay in the scene until Closed destroys them, so they
        // do not vanish from a window that is still closing.
        _rewardItems.ForEach(item => item.UnregisterEvents());
        base.Close(instant);
    }

    public override void OnCloseClicked()
    {
        if (CanCloseWithoutWarning)
        {
            base.OnCloseClicked();
            return;
        }

        // Yes calls the base method, since this override would find the same last chance and ask
        // again. No has no action, so the window stays open.
        PopupManager.RequestInActiveSequence(new GenericPopupRequest(ConfirmScreenName)
            .SetDismissable(false)
            .SetTexts(Localization.Key("confirmspend.sure"), Localization.Key("limited_time_offer_close"))
            .SetGreenButton(Localization.Key("transfer_accept_confirm_yes"), action: base.OnCloseClicked, buttonStyleType: ButtonStyleType.Large_Rectangle_Green)
            .SetRedButton(Localization.Key("transfer_accept_confirm_no"), buttonStyleType: ButtonStyleType.Large_Rectangle_Red));
    }

    public CurrencyAnimationTarget? FindCurrencyAnimationTarget(Currency currency)
    {
        var type = currency.ToCurrencyType();
        foreach (var (targetType, target) in _currencyAnimationTargets)
        {
            // A bar hidden in the event's present state, such as gold while the event runs, is no
            // place for currency to fly to.
            if (targetType == type && target.Owner.ActiveInHierarchy)
            {
                return target;
            }
        }

        // Null tells the caller that this popup has no visible bar for the currency.
        return null;
    }

    protected override void Closed()
    {
        foreach (var bar in EventCurrencyBars.Append(_goldCurrencyBars))
        {
            bar.Hide();
        }

        _rewardItems.ForEach(item => item.Owner.Destroy());
        _rewardItems.Clear();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Covers a popup destroyed without being closed. After a normal Close it does nothing, as
        // removing a handler that is not attached has no effect.
        UnsubscribeFromEvent();
        _event = null;
        // The spawner may already be gone when the scene is torn down, hence the null check.
        StaticBehaviour<CurrencyAnimationSpawner>.Instance?.UnregisterCurrencyAnimationTargetFinder(this);
        base.OnDestroy();
    }

    private void ScrollTo(int index)
    {
        // The popup may have been closed in the frame between the request and this call.
        if (!IsOpen)
        {
            return;
        }

        _rewardsScrollRect.ScrollToElement(index);
        var content = _rewardsScrollRect.Content.GetSize(LayoutAxis.Horizontal);
        // The arrows appear only when the content is more than one unit wider than the viewport:
        // at 1600, a row of 1600.5 shows none and one of 1602 shows both.
        var scrollable = _rewardsScrollRect.MovementType != MovementType.Clamped
            && content > _rewardsScrollRect.Viewport.GetSize(LayoutAxis.Horizontal) + 1;
        _scrollArrows.ForEach(arrow => arrow.SetActive(scrollable));
    }

    private void UpdateEventVisuals()
    {
        var milestoneEvent = _event!;
        // The timer is hidden first in every state, and only the active branch shows it again with
        // the event's process.
        _eventTimer.Hide(updateGO: false);
        if (milestoneEvent.State == EventState.Expired)
        {
            // An ended event has no time left to count; an empty pill would look broken.
            _eventTimer.Owner.SetActive(false);
            _eventDetailsContainer.SetActive(false);
            foreach (var bar in EventCurrencyBars)
            {
                bar.Hide();
                bar.Owner.SetActive(false);
            }

            // Gold takes the place of the event's currencies after the end, when rewards can still
            // be bought.
            _goldCurrencyBars.Owner.SetActive(true);
            _goldCurrencyBars.Show();
            // A second call in the same state must not restart a throb that is already playing.
            if (!_windowTitleTweener.IsPlaying)
            {
                _windowTitleTweener.PlayFromStart();
            }

            _windowTitleLabel.LocalizedString = Localization.Key("last_chance_reward");
            _windowSubtitleLabel.LocalizedString = Localization.Key("special_event_ended");
            _windowSubtitleLabel.ApplyStyle(TextStyleType.PinkGems);
            _windowSubtitleLabel.Owner.SetActive(true);
        }
        else if (milestoneEvent.State == EventState.Active)
        {
            _eventDetailsContainer.SetActive(true);
            foreach (var bar in EventCurrencyBars)
            {
                // The bar's object is activated before the bar is shown; the expired branch goes
                // the opposite way, hiding first.
                bar.Owner.SetActive(true);
                bar.Show();
            }

            _goldCurrencyBars.Hide();
            _goldCurrencyBars.Owner.SetActive(false);
            if (_windowTitleTweener.IsPlaying)
            {
                // Resetting to the start keeps the title from being left at a size from the middle
                // of a throb.
                _windowTitleTweener.StopAndReset(resetToEnd: false);
            }

            _windowTitleLabel.LocalizedString = Localization.Key("your_progress");
            _windowSubtitleLabel.ApplyStyle(TextStyleType.OrangeDark);
            _windowSubtitleLabel.Owner.SetActive(false);
            _eventTimer.Show(milestoneEvent.EventProcess);
        }
    }

    private void OnEventStateChanged(EventBase liveEvent)
    {
        // The window stays for a running event, or for an ended one with something left to collect
        // or buy. Anything else closes it through the base method, which skips the confirmation.
        if (liveEvent.State == EventState.Active || (liveEvent.State == EventState.Expired && _event!.HasCollectableOrBuyableMilestone))
        {
            UpdateEventVisuals();
        }
        else
        {
            base.OnCloseClicked();
        }
    }

    private void OnMilestoneStateChanged(EventMilestone milestone)
    {
        // Once the event has expired, collecting or buying the last available reward closes the
        // window by itself. While it is active, milestone changes never close it.
        if (_event is { State: EventState.Expired } && CanCloseWithoutWarning)
        {
            base.OnCloseClicked();
        }
    }

    private void UnsubscribeFromEvent()
    {
        // The event is not cleared here, so this can run again from OnDestroy without harm.
        if (_event is not null)
        {
            _event.StateChangedEvent -= OnEventStateChanged;
            _event.MilestoneStateChangedEvent -= OnMilestoneStateChanged;
        }

        _titleAsset?.AssetDownloadedEvent -= OnTitleDownloaded;
        _titleAsset = null;
    }

    private void OnTitleDownloaded(RequestableAsset asset)
    {
        if (_event is not null)
        {
            // Applying the title again lets the label pick up the artwork that has just arrived.
            EventUtils.ApplyEventTitle(_event, _titleLabel);
        }
    }
}
