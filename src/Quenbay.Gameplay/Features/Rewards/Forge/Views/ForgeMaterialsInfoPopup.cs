/*
 * Fills the popup about forge materials and keeps its cards current while it is open. Initialize
 * fetches the managers and sets the fixed texts; Open draws every card once and then subscribes to
 * the events that redraw the event, chest and story cards. The daily card is drawn only on
 * opening. Closed and OnDestroy both go through StopListening, which a flag keeps from acting
 * twice. The click handlers send the player on to the shop, the wheel, the story chapter or the
 * event.
 */
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Rewards.Chests;
using Quenbay.Gameplay.Features.Rewards.Wheel;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Rewards.Forge.Views;

/// <summary>
/// Explains the forge materials: what the player holds, how they become chests, and where more are earned, with the way
/// to each place.
/// </summary>
public sealed partial class ForgeMaterialsInfoPopup : Popup
{
    private StoryChaptersManager _storyChaptersManager = null!;
    private TreasureChestManager _treasureChestManager = null!;
    /// <summary>
    /// Its organizer is the active event or else the next one, and null when there is neither, so
    /// each reader has to handle null.
    /// </summary>
    private IEventOrganizerQuery<CurrencyConversionEventOrganizer> _eventQuery = null!;
    /// <summary>
    /// Outlives a closing: Open selects this tab again, so the popup returns to the tab last
    /// viewed, and to the wallet the first time.
    /// </summary>
    private ForgeMaterialsInfoTab _selectedTab = ForgeMaterialsInfoTab.Wallet;
    /// <summary>
    /// True while the handlers added in Open are attached.
    /// </summary>
    private bool _listening;

    public override string AnalyticsScreenName => ScreenView.ForgeMaterialsInfo;

    public ForgeMaterialsInfoTab SelectedTab => _selectedTab;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        var game = model.Game!;
        _storyChaptersManager = game.StoryChaptersManager;
        _treasureChestManager = game.TreasureChestManager;
        _eventQuery = game.EventQuerier.GetActiveOrNextEventQuery<CurrencyConversionEventOrganizer>();
        _conversionChainView.Initialize(game.Properties);
        _currencyBarsView.Initialize(game.GameState, game.GameStats);
        _currencyAnimationTargetFinder.Initialize();
        _tabController.Initialize();
        // Remembers each change for the next opening. The lambda is not kept anywhere, so it
        // cannot be removed and stays as long as the tab controller does.
        _tabController.TabChangedEvent += tab => _selectedTab = tab;
        // One localized name is put into both descriptions, so the two tabs speak of the materials
        // in the same way.
        var materials = Localization.Key("forge_material$n");
        _collectTabDescriptionLabel.LocalizedString = Localization.Format(Localization.Key("earn_x_at_locations"), materials);
        _storyChaptersDescriptionLabel.LocalizedString = Localization.Format(Localization.Key("story_chapters_reward_desc"), materials);
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _currencyBarsView.Show();
        _currencyAnimationTargetFinder.Activate();
        _conversionChainView.Show();
        // The cards are drawn before the handlers are attached: the events report only later
        // changes, so the state at opening has to be read here.
        UpdateEventCard();
        UpdateDailyRewardsCard();
        UpdateStoryChaptersCard();
        UpdateChestCard();
        _tabController.Show();
        _tabController.SelectTab(_selectedTab);
        _eventQuery.ActiveOrNextEventOrganizerChangedEvent += OnOrganizerChanged;
        _treasureChestManager.ChestOpenableChangedEvent += OnChestOpenableChanged;
        _storyChaptersManager.ChapterStateChangedEvent += UpdateStoryChaptersCard;

        // TODO(ReturningRewardsManager): follow the returning rewards' locked state for the daily card.
        _listening = true;
    }

    public void OnGoToChestsClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        PopupManager.RequestInActiveSequence(new ShopPopupRequest(ShopMenuTabs.Chests));
    }

    public void OnWoFMagnifyingGlassClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        PopupManager.RequestInActiveSequence(new WheelOfFortunePopupRequest());
    }

    public void OnStoryChaptersMagnifyingGlassClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        // Without an active chapter there is nothing to open and the click only sounds.
        // UpdateStoryChaptersCard hides the button in that case as well.
        if (_storyChaptersManager.ActiveChapter is not null)
        {
            PopupManager.RequestInActiveSequence(new StoryChapterPopupRequest(resetScrollView: false));
        }
    }

    public void OnEventMagnifyingGlassClicked()
    {
        AudioManager.PlayClip(Clip.ButtonClick);
        // An active event opens its own popup and a coming one its pre-start popup. With no
        // organizer, or one in another state, nothing is requested.
        switch (_eventQuery.ActiveOrNextEventOrganizer)
        {
            // TODO(CurrencyConversionBuildingView): first look for an idle exchange building of the event and move the camera to it.
            case { State: EventOrganizerState.Active } active:
                active.RequestEventPopup();
                break;
            case { State: EventOrganizerState.PreStart } coming:
                coming.RequestPreStartEventPopup();
                break;
        }
    }

    protected override void Closed()
    {
        // Goes first, because the event and chest handlers can start timers, and one arriving
        // after the stops below would set a timer going in a closed popup.
        StopListening();
        _currencyBarsView.Hide();
        _currencyAnimationTargetFinder.Deactivate();
        _conversionChainView.Hide();
        _currencyConversionEventTimer.Hide();
        _nextDailyRewardTimer.StopTimer();
        _nextFreeChestTimer.StopTimer();
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Matters when the popup is destroyed while still open; after a normal closing it returns
        // at once.
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        // Also covers a popup destroyed before Initialize, whose managers are still null and could
        // not be unsubscribed from.
        if (!_listening)
        {
            return;
        }

        _eventQuery.ActiveOrNextEventOrganizerChangedEvent -= OnOrganizerChanged;
        _treasureChestManager.ChestOpenableChangedEvent -= OnChestOpenableChanged;
        _storyChaptersManager.ChapterStateChangedEvent -= UpdateStoryChaptersCard;
        _listening = false;
    }

    /// <summary>
    /// The previous organizer is of no use here, as the card is redrawn from what the query holds
    /// now.
    /// </summary>
    private void OnOrganizerChanged(EventOrganizer? previous) => UpdateEventCard();

    private void OnChestOpenableChanged(TreasureChestType type)
    {
        // The card tells only of the free wooden chest, so changes to other types are passed over.
        if (type == TreasureChestType.Wooden)
        {
            UpdateChestCard();
        }
    }

    /// <summary>
    /// Draws the event card for one of three cases: no event, with a fixed text and the default
    /// title; an active event, counting down to its end; or a coming one, counting down to its
    /// start.
    /// </summary>
    private void UpdateEventCard()
    {
        var organizer = _eventQuery.ActiveOrNextEventOrganizer;
        _walletDescriptionButtonContainer.SetActive(organizer is not null);
        _activeOrNextEventButtonContainer.SetActive(organizer is not null);
        if (organizer is null)
        {
            _nextEventInLabel.LocalizedString = Localization.Key("no_event_scheduled_check_later");
            _currencyConversionEventTimer.Hide();
            _eventTitle.LocalizedString = EventUtils.GetDefaultEventTitle(EventType.CurrencyConversion);
            return;
        }

        EventUtils.ApplyEventTitle(organizer, _eventTitle);
        switch (organizer.State)
        {
            case EventOrganizerState.Active:
                // Takes the colon out of a text made to stand before a value, so that "Ends in:"
                // would read "Ends in" above the timer.
                _nextEventInLabel.LocalizedString = Localization.Replace(
                    Localization.Key("event_ends_in_header"), Localization.Literal(":"), Localization.EmptyLocalizedString);
                ShowTimer(organizer.Event?.EventProcess);
                break;
            case EventOrganizerState.PreStart:
                _nextEventInLabel.LocalizedString = Localization.Key("next_event_in");
                ShowTimer(organizer.EventStartProcess);
                break;
            default:
                _currencyConversionEventTimer.Hide();
                break;
        }
    }

    /// <summary>
    /// The process may be missing, for instance when the organizer has no event yet; the timer is
    /// then hidden, so that it does not go on showing an earlier countdown.
    /// </summary>
    private void ShowTimer(Foundation.Timing.IDelayedAction? process)
    {
        if (process is null)
        {
            _currencyConversionEventTimer.Hide();
        }
        else
        {
            _currencyConversionEventTimer.Show(process);
        }
    }

    private void UpdateDailyRewardsCard()
    {
        // TODO(ReturningRewardsManager): the unlock level and the current day's end come from the returning rewards.
        _nextDailyRewardLabel.LocalizedString = Localization.Key("next_reward_in");
        // Counts to the next midnight in UTC, not in the player's time zone: at 14:30 UTC, 9 hours
        // and 30 minutes remain.
        _nextDailyRewardTimer.StartTimer(AntiCheatDateTime.UtcNow.Date.AddDays(1));
    }

    /// <summary>
    /// Serves both as a drawing step in Open and as the handler of ChapterStateChangedEvent.
    /// </summary>
    private void UpdateStoryChaptersCard() => _storyChaptersButtonContainer.SetActive(_storyChaptersManager.ActiveChapter is not null);

    private void UpdateChestCard()
    {
        if (_treasureChestManager.HasOpenableWoodenChest)
        {
            _nextFreeChestInLabel.LocalizedString = Localization.Key("free_chest_openable");
            // A countdown left from before the chest became openable would contradict the label,
            // so it is stopped.
            _nextFreeChestTimer.StopTimer();
        }
        else
        {
            _nextFreeChestInLabel.LocalizedString = Localization.Key("next_free_chest_in");
            _nextFreeChestTimer.StartTimer(_treasureChestManager.WoodenChestRefreshTime);
        }
    }
}
