/*
 * Fills the forge materials popup with live state and routes its buttons to the places where
 * materials are earned. Initialize takes the managers from the game and sets the texts that do not
 * change. Open redraws the cards and then subscribes to the managers' events, whose handlers
 * redraw only the card concerned. Closed and OnDestroy both end in StopListening, with _listening
 * making sure that the handlers are removed just once.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Quests.Story;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Returning;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Timers;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Forge.Views;

/// <summary>
/// Explains the forge materials: what the player holds, how they become chests, and where more are earned, with the way
/// to each place.
/// </summary>
public sealed partial class ForgeMaterialsInfoPopup : Popup
{
    private const float ScrollToBuildingSeconds = 0.6f;

    private StoryChaptersManager _storyChaptersManager = null!;
    private TreasureChestManager _treasureChestManager = null!;
    private ReturningRewardsManager _returningRewardsManager = null!;
    private IslandsManager _islandsManager = null!;
    private CurrencyConversionManager _currencyConversionManager = null!;
    /// <summary>
    /// One query object is kept for the popup's life, because the handler must be removed from the
    /// same object it was added to.
    /// </summary>
    private IEventOrganizerQuery<CurrencyConversionEventOrganizer> _eventQuery = null!;
    /// <summary>
    /// Outlives closing: the tab change handler writes it and Open selects it again, so the popup
    /// reopens on the tab last used. The first time that is the wallet.
    /// </summary>
    private ForgeMaterialsInfoTab _selectedTab = ForgeMaterialsInfoTab.Wallet;
    /// <summary>
    /// True from the end of Open until StopListening.
    /// </summary>
    private bool _listening;

    public override string AnalyticsScreenName => ScreenView.ForgeMaterialsInfo;

    public ForgeMaterialsInfoTab SelectedTab => _selectedTab;

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        // Needs a model with a running game; everything below is read from it.
        var game = model.Game!;
        _storyChaptersManager = game.StoryChaptersManager;
        _treasureChestManager = game.TreasureChestManager;
        _returningRewardsManager = game.ReturningRewardsManager;
        _islandsManager = game.IslandsManager;
        _currencyConversionManager = game.CurrencyConversionManager;
        _eventQuery = game.EventQuerier.GetActiveOrNextEventQuery<CurrencyConversionEventOrganizer>();
        _conversionChainView.Initialize(game.Properties);
        _currencyBarsView.Initialize(game.GameState, game.GameStats);
        _currencyAnimationTargetFinder.Initialize();
        _tabController.Initialize();
        // Subscribed here and not in Open, so that reopening the popup does not stack up handlers.
        _tabController.TabChangedEvent += tab => _selectedTab = tab;
        var materials = Localization.Key("forge_material$n");
        _collectTabDescriptionLabel.LocalizedString = Localization.Format(Localization.Key("earn_x_at_locations"), materials);
        _storyChaptersDescriptionLabel.LocalizedString = Localization.Format(Localization.Key("story_chapters_reward_desc"), materials);
    }

    /// <summary>
    /// Expects Closed to have run since the previous Open, as it adds its handlers without checking
    /// for earlier ones.
    /// </summary>
    public override void Open(PopupRequest request)
    {
        base.Open(request);
        _currencyBarsView.Show();
        _currencyAnimationTargetFinder.Activate();
        _conversionChainView.Show();
        // The cards are drawn in full before the subscriptions below, because the events report
        // only later changes and the state may have moved on while the popup was closed.
        UpdateEventCard();
        UpdateDailyRewardsCard();
        UpdateStoryChaptersCard();
        UpdateChestCard();
        _tabController.Show();
        _tabController.SelectTab(_selectedTab);
        _eventQuery.ActiveOrNextEventOrganizerChangedEvent += OnOrganizerChanged;
        _treasureChestManager.ChestOpenableChangedEvent += OnChestOpenableChanged;
        _storyChaptersManager.ChapterStateChangedEvent += UpdateStoryChaptersCard;
        _returningRewardsManager.LockedStateChangedEvent += UpdateDailyRewardsCard;
        _islandsManager.BuildingAddedEvent += OnBuildingAddedOrRemoved;
        _islandsManager.BuildingRemovedEvent += OnBuildingAddedOrRemoved;
        _listening = true;
    }

    public void OnGoToChestsClicked()
    {
        PopupManager.RequestInActiveSequence(new ShopPopupRequest(ShopMenuTabs.Chests));
    }

    public void OnWoFMagnifyingGlassClicked()
    {
        PopupManager.RequestInActiveSequence(new WheelOfFortunePopupRequest());
    }

    public void OnStoryChaptersMagnifyingGlassClicked()
    {
        // Repeats the condition that shows the button, so that a click arriving after the task has
        // gone does nothing.
        if (HasStoryTask)
        {
            PopupManager.RequestInActiveSequence(new StoryChapterPopupRequest(resetScrollView: false));
        }
    }

    /// <summary>
    /// Serves both the wallet page's button and the event card's. With no organizer, or one in any
    /// other state, neither case matches and the click does nothing.
    /// </summary>
    public void OnEventMagnifyingGlassClicked()
    {
        switch (_eventQuery.ActiveOrNextEventOrganizer)
        {
            case { State: EventOrganizerState.Active } active:
                // On top of this popup: a popup of its own would wait until this one has closed.
                if (!TryShowIdleEventBuilding())
                {
                    active.RequestEventPopup(new EventPopupRequestData(Enqueue: false));
                }

                break;
            // Before the start there is no event to join yet, so no building is looked for and the
            // announcement popup opens instead.
            case { State: EventOrganizerState.PreStart } coming:
                coming.RequestPreStartEventPopup();
                break;
        }
    }

    protected override void Closed()
    {
        // Comes first, so that no manager event can redraw a card and start a timer again after
        // the lines below have stopped it.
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
        // Covers a popup destroyed while still open. After a normal close, or if it was never
        // opened, this returns at once.
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        // Makes a second call harmless, and keeps a popup that was never initialized from touching
        // managers that are still null.
        if (!_listening)
        {
            return;
        }

        // Mirrors the subscriptions in Open one for one; a handler added there needs its removal
        // here, or the manager would go on calling a closed popup.
        _eventQuery.ActiveOrNextEventOrganizerChangedEvent -= OnOrganizerChanged;
        _treasureChestManager.ChestOpenableChangedEvent -= OnChestOpenableChanged;
        _storyChaptersManager.ChapterStateChangedEvent -= UpdateStoryChaptersCard;
        _returningRewardsManager.LockedStateChangedEvent -= UpdateDailyRewardsCard;
        _islandsManager.BuildingAddedEvent -= OnBuildingAddedOrRemoved;
        _islandsManager.BuildingRemovedEvent -= OnBuildingAddedOrRemoved;
        _listening = false;
    }

    /// <summary>
    /// Flies the camera to one of the buildings of the current islands that could run the event's recipes right now, and
    /// closes every popup; false when the event has no recipes or no building is free for them.
    /// </summary>
    private bool TryShowIdleEventBuilding()
    {
        var recipes = _currencyConversionManager.CurrencyConversionEventProperties;
        if (recipes.Count == 0)
        {
            return false;
        }

        var group = _islandsManager.CurrentIslandGroup;
        var candidates = group.FindBuildings<ICurrencyConversionBuilding>(building =>
            building.State == BuildingState.Normal
            && building.CurrencyConversion.State == CurrencyConversionState.Idle
            && recipes.Any(recipe => recipe.ConversionType == building.CurrencyConversionType)
            && recipes.Any(recipe => recipe.BuildingUnlockLevel <= building.CurrentLevel));
        // With several candidates the choice is random, so repeated clicks may lead to different
        // buildings. With none, the popups stay open and the caller falls back to the event's own
        // popup.
        if (candidates.PickRandom() is not { } chosen)
        {
            return false;
        }

        // Happens only once a building is chosen, since closing is needed for the player to see
        // the camera move but would be wrong if there were nowhere to go.
        PopupManager.CloseAllPopups();
        group.CameraOperator.ScrollTo(chosen, duration: ScrollToBuildingSeconds);
        return true;
    }

    private void OnBuildingAddedOrRemoved(Building building, IslandId islandId)
    {
        if (building is ICurrencyConversionBuilding)
        {
            UpdateEventCard();
        }
    }

    /// <summary>
    /// The previous organizer is not needed, as the card reads the current one from the query.
    /// </summary>
    private void OnOrganizerChanged(EventOrganizer? previous) => UpdateEventCard();

    private void OnChestOpenableChanged(TreasureChestType type)
    {
        // The card tells only of the wooden chest, so changes to other chest types are ignored.
        if (type == TreasureChestType.Wooden)
        {
            UpdateChestCard();
        }
    }

    private void UpdateEventCard()
    {
        var organizer = _eventQuery.ActiveOrNextEventOrganizer;
        // Both buttons lead to the same handler, which has nothing to open without an organizer,
        // so they appear and vanish together.
        _walletDescriptionButtonContainer.SetActive(organizer is not null);
        _activeOrNextEventButtonContainer.SetActive(organizer is not null);
        if (organizer is null)
        {
            // With nothing scheduled, the card keeps a default title and a message but shows no
            // timer.
            _nextEventInLabel.LocalizedString = Localization.Key("no_event_scheduled_check_later");
            _currencyConversionEventTimer.Hide();
            _eventTitle.LocalizedString = EventUtils.GetDefaultEventTitle(EventType.CurrencyConversion);
            return;
        }

        EventUtils.ApplyEventTitle(organizer, _eventTitle);
        switch (organizer.State)
        {
            case EventOrganizerState.Active:
                // Drops the colon from the header text, so that a wording like "Ends in:" reads
                // "Ends in" above the timer.
                _nextEventInLabel.LocalizedString = Localization.Replace(
                    Localization.Key("event_ends_in_header"), Localization.Literal(":"), Localization.EmptyLocalizedString);
                // While active, the timer follows the event's own process towards its end; before
                // the start it follows the start process. An organizer without an event passes
                // null, which hides the timer.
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

    /// <summary>
    /// Drawn from Open and again whenever the locked state changes, so that reaching the unlock
    /// level replaces the level notice with the countdown.
    /// </summary>
    private void UpdateDailyRewardsCard()
    {
        if (!_returningRewardsManager.IsLevelUnLocked)
        {
            _nextDailyRewardLabel.LocalizedString = Localization.Format(
                Localization.Key("unlocked_at"), Localization.Integer(_returningRewardsManager.UnlockLevel));
            ShowDateTimer(_nextDailyRewardTimer, null);
            return;
        }

        _nextDailyRewardLabel.LocalizedString = Localization.Key("next_reward_in");
        // Without an end timestamp, the countdown runs to the next UTC midnight: at 15:30 UTC the
        // Date part is 00:00 of the same day, and one more day gives the midnight 8.5 hours ahead.
        ShowDateTimer(_nextDailyRewardTimer, _returningRewardsManager.EndTimestampUTC ?? AntiCheatDateTime.UtcNow.Date.AddDays(1));
    }

    // Between two tasks, while the next waits for its level, the story popup has nothing to show and closes at once: the card then
    // offers no way in, as the HUD's story button hides.
    private bool HasStoryTask => _storyChaptersManager.ActiveChapter?.ActiveTask is not null;

    /// <summary>
    /// A missing chapter and a chapter without an active task both hide the button.
    /// </summary>
    private void UpdateStoryChaptersCard() => _storyChaptersButtonContainer.SetActive(HasStoryTask);

    private void UpdateChestCard()
    {
        // A chest that can be opened now needs no countdown, so its timer goes and only the
        // message stays.
        if (_treasureChestManager.HasOpenableWoodenChest)
        {
            _nextFreeChestInLabel.LocalizedString = Localization.Key("free_chest_openable");
            ShowDateTimer(_nextFreeChestTimer, null);
        }
        else
        {
            _nextFreeChestInLabel.LocalizedString = Localization.Key("next_free_chest_in");
            ShowDateTimer(_nextFreeChestTimer, _treasureChestManager.WoodenChestRefreshTime);
        }
    }

    /// <summary>A hidden timer takes its pill with it, so that no empty clock is left on the card.</summary>
    private static void ShowDateTimer(DateTimeTimerView timer, DateTime? end)
    {
        if (end is { } time)
        {
            // An earlier call without an end may have switched the owner off, so it is switched on
            // again before the timer starts.
            timer.Owner.SetActive(true);
            timer.StartTimer(time);
        }
        else
        {
            timer.StopTimer();
            timer.Owner.SetActive(false);
        }
    }
}
