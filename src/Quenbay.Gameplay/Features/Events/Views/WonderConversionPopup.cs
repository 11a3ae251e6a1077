/*
 * Runs the wonder's window on top of the shared popup life cycle. Initialize sets the texts that
 * do not depend on the wonder; Open creates the recipe items and two event queries. One query, for
 * the active or next organizer, drives the banner and the countdowns, and the other, for the
 * running event, decides whether conversions can be started. Close drops the subscriptions, and
 * Closed then destroys the items and stops the timers, so each opening starts afresh.
 */
using Quenbay.Gameplay.Buildings.Wonders;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Features.Events.Views;

/// <summary>A wonder's window: its recipes, one running at a time, and whether a wonders event runs, is coming or is absent.</summary>
public sealed partial class WonderConversionPopup : Popup
{
    /// <summary>
    /// Items of the current opening; filled by Open, and destroyed and emptied by Closed.
    /// </summary>
    private readonly List<WonderConversionItem> _conversionItems = [];
    private EventQuerier _eventQuerier = null!;
    /// <summary>
    /// Both queries are null outside an opening, which the methods that read them treat as having
    /// no event.
    /// </summary>
    private IEventOrganizerQuery<WondersEventOrganizer>? _query;
    private IEventQuery<WondersEvent>? _runningEventQuery;

    public override string AnalyticsScreenName => "wonder_conversion";

    public IReadOnlyList<WonderConversionItem> ConversionItems => _conversionItems;

    /// <summary>
    /// The two descriptions name no particular wonder, so they are set once here and
    /// UpdateEventContent merely shows one or the other.
    /// </summary>
    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _eventQuerier = model.Game!.EventQuerier;
        var points = CurrencyType.WonderPoint.ToPluralLocalizedString();
        var souvenirs = Localization.Key("souvenir$n");
        var wonders = Localization.Key("wonder$n");
        _noActiveEventDescriptionLabel.LocalizedString =
            Localization.Format(Localization.Key("x_is_replenishing_description"), Localization.FirstCharToUpper(Localization.Key("the_wonder")));
        _activeEventDescriptionLabel.LocalizedString = Localization.Concat(
            Localization.Format(Localization.Key("prepare_x_earn_y_progress_ongoing_event"), souvenirs, points, wonders),
            Localization.LiteralWhiteSpace,
            Localization.Format(Localization.Key("earn_more_x_preparing_y_at_other_z"), points, souvenirs, wonders));
    }

    /// <summary>
    /// Expects a WonderConversionPopupRequest; any other request type fails at the cast.
    /// </summary>
    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var wonder = ((WonderConversionPopupRequest)request).WonderBuilding;
        _buildingNameLabel.LocalizedString = wonder.WonderBuildingProperties.LocalizedName;
        // Has to be set before UpdateEventContent, which reads the organizer from it.
        _query = _eventQuerier.GetActiveOrNextEventQuery<WondersEventOrganizer>();
        foreach (var recipe in wonder.WonderBuildingProperties.ConversionProperties)
        {
            var item = _wonderConversionItemTemplate.Instantiate(_conversionItemsContainer);
            item.Initialize(recipe, wonder);
            _conversionItems.Add(item);
        }

        // Each query is read once by hand before its event is subscribed to, because the event
        // reports only later changes.
        UpdateEventContent();
        _query.ActiveOrNextEventOrganizerChangedEvent += OnActiveOrNextEventOrganizerChanged;
        _runningEventQuery = _eventQuerier.GetActiveEventQuery<WondersEvent>();
        // Comes after the items have been created, since it passes the running flag to those
        // already in the list.
        UpdateEventRunning();
        _runningEventQuery.ActiveEventChangedEvent += OnRunningEventChanged;
    }

    public void OnInfoButtonClicked()
    {
        // Does nothing when the popup is not open or when no event is active or coming.
        _query?.ActiveOrNextEventOrganizer?.RequestEventInfoPopup(new EventPopupRequestData(Enqueue: false));
    }

    public override void Close(bool instant)
    {
        // Unsubscribing comes first, so that an event change during closing no longer reaches
        // items that Closed is about to destroy.
        Unsubscribe();
        base.Close(instant);
    }

    protected override void Closed()
    {
        // The list holds components, so the scene object that owns each one is destroyed before
        // the references are cleared.
        _conversionItems.ForEach(item => item.Owner.Destroy());
        _conversionItems.Clear();
        _eventTimerView.Hide(updateGO: false);
        _nextEventTimerView.Hide(updateGO: false);
        base.Closed();
    }

    protected override void OnDestroy()
    {
        // Covers a popup destroyed without having been closed; after a normal close this finds
        // both queries null and does nothing.
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>
    /// Chooses between three views: an active event with banner and timer, a coming event with a
    /// countdown to its start, and no event with just the idle description. Each path also hides
    /// the timer it does not use, so a change of event leaves no old countdown running.
    /// </summary>
    private void UpdateEventContent()
    {
        var organizer = _query?.ActiveOrNextEventOrganizer;
        // A missing organizer fails the pattern and counts as not active.
        var active = organizer is { State: EventOrganizerState.Active };
        _noActiveEventItems.ForEach(item => item.SetActive(!active));
        _activeEventItems.ForEach(item => item.SetActive(active));
        if (active)
        {
            var liveEvent = organizer!.Event!;
            EventUtils.ApplyEventTitle(liveEvent, _eventNameLabel);
            _eventTimerView.Show(liveEvent.EventProcess, updateGO: false);
            _nextEventContainer.SetActive(false);
            _nextEventTimerView.Hide(updateGO: false);
            return;
        }

        _eventTimerView.Hide(updateGO: false);
        _nextEventContainer.SetActive(true);
        // Without an organizer there is no start time to count down to, so the contents are hidden
        // although their container stays on.
        _nextEventItems.ForEach(item => item.SetActive(organizer is not null));
        if (organizer is not null)
        {
            _nextEventTimerView.Show(organizer.EventStartProcess, updateGO: false);
        }
        else
        {
            _nextEventTimerView.Hide(updateGO: false);
        }
    }

    private void OnActiveOrNextEventOrganizerChanged(EventOrganizer? previous) => UpdateEventContent();

    /// <summary>Souvenirs can be begun only while they earn points, the same test by which a running one is dropped.</summary>
    private void UpdateEventRunning()
    {
        // Asks for the running event itself, not the organizer used for the banner, and passes the
        // answer to every item, which repaints at once.
        var running = _runningEventQuery?.ActiveEvent is not null;
        _conversionItems.ForEach(item => item.SetEventRunning(running));
    }

    private void OnRunningEventChanged(EventBase? previous) => UpdateEventRunning();

    /// <summary>
    /// Called from both Close and OnDestroy. Setting the queries to null makes a second call
    /// harmless, and each handler must be removed before its query is dropped.
    /// </summary>
    private void Unsubscribe()
    {
        _query?.ActiveOrNextEventOrganizerChangedEvent -= OnActiveOrNextEventOrganizerChanged;
        _query = null;
        _runningEventQuery?.ActiveEventChangedEvent -= OnRunningEventChanged;
        _runningEventQuery = null;
    }
}
