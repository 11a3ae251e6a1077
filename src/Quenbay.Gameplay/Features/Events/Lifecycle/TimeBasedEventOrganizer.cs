/*
 * Drives an event from waiting through pre-start, start and end by real-time timers, and holds
 * some steps back until their announcement has been shown. ResolveDependencies builds or restores
 * the timers and announcers, so it must run before the other steps use them. A timer that comes
 * due clears its own field and asks the base class for the next step, which calls back into the
 * overrides here; a null pre-start or start timer therefore means that there was no such date or
 * that it has come due. Serialize stores what is still pending, and Release cancels it.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Announcements;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Services.Notifications;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>Takes an event through its three dates, with an optional announcement at each.</summary>
public abstract partial class TimeBasedEventOrganizer<T> : EventOrganizer<T>, ITimeBasedEventOrganizer<T>, INotificationProvider
    where T : class, ITimeBasedEventOrganizerSpecs
{
    /// <summary>
    /// These keys are written by Serialize and read back in ResolveDependencies, so renaming one
    /// loses that timer or announcer from existing saves.
    /// </summary>
    private const string PreStartProcessKey = "PreStartProcess";
    private const string StartProcessKey = "StartProcess";
    private const string EndProcessKey = "EndProcess";
    private const string PreStartAnnouncerKey = "PreStartAnnouncer";
    private const string StartAnnouncerKey = "StartAnnouncer";
    private const string EndAnnouncerKey = "EndAnnouncer";

    // A timer that fires a rounding error early must not come round again within the same tick, for ever.
    private const double ShortestWaitSeconds = 0.1;

    /// <summary>
    /// Null for an organizer made from specs, set for one restored from a save. It decides whether
    /// timers and announcers are built fresh or read back.
    /// </summary>
    private readonly StorageDictionary? _saved;
    private EventAnnouncer? _endAnnouncer;
    private DelayedAction? _preStartProcess;
    private DelayedAction? _startProcess;
    private DelayedAction? _endProcess;
    private RequestableAsset? _eventAsset;

    protected TimeBasedEventOrganizer(T specs, EventRoster.EventOrganizerDependencies dependencies)
        : base(specs, dependencies)
    {
    }

    protected TimeBasedEventOrganizer(StorageDictionary storage)
        : base(storage)
    {
        _saved = storage;
    }

    public virtual bool ShowPreStartEventButton => false;

    public IDelayedAction? EventStartProcess => _startProcess;

    public IDelayedAction? EventEndProcess => _endProcess;

    public sealed override RequestableAsset? EventAsset => _eventAsset;

    /// <summary>
    /// This is the time left until the end date, not the length of the event: one that runs for
    /// three days gives 86,400 on reaching its last 24 hours. Zero or less means that the end date
    /// has passed.
    /// </summary>
    public sealed override double EventDurationInSeconds => SecondsUntil(Specs.EndDate);

    public sealed override (DateTime Start, DateTime End)? EventDates => (Specs.StartDate, Specs.EndDate);

    protected EventAnnouncer? PreStartAnnouncer { get; private set; }

    protected EventAnnouncer? StartAnnouncer { get; private set; }

    protected bool IsWaitingForStart => State is EventOrganizerState.Pending or EventOrganizerState.PreStart;

    /// <summary>
    /// False both when there is no start timer and when the timer has run out but its handler has
    /// not cleared the field yet.
    /// </summary>
    private bool IsStartAhead => _startProcess is { HasRemainingTime: true };

    public override void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies)
    {
        // The base call comes first because the timers below read Dependencies, which the
        // constructor that takes a save is not given.
        base.ResolveDependencies(dependencies);
        PreStartAnnouncer = CreateAnnouncer(PreStartAnnouncerKey, ConstructPreStartEventAnnouncer);
        StartAnnouncer = CreateAnnouncer(StartAnnouncerKey, ConstructStartEventAnnouncer);
        _endAnnouncer = CreateAnnouncer(EndAnnouncerKey, ConstructEndEventAnnouncer);
        _preStartProcess = CreateTimer(PreStartProcessKey, Specs.PreStartDate, OnPreStartDue);
        _startProcess = CreateTimer(StartProcessKey, Specs.StartDate, OnStartDue);
        _endProcess = CreateTimer(EndProcessKey, Specs.EndDate, OnEndDue);
        // The asset is told how long the event still lasts, so the end timer has to exist by now.
        _eventAsset = RequestableAsset.ConstructRequestableAsset(
            EventSpecs.AssetKey, _endProcess?.RemainingRealTimeSeconds, dependencies.RequestableAssets);

        // Reaching the pre-start date is not enough: the player also needs the days played and the
        // level, each watched by its own condition.
        TryPreStartConditions.AddCondition(
            changed => new DaysPlayedConditionChecker(changed, Specs.MinDaysPlayed, dependencies.GameStats, dependencies.TimeKeeper));
        TryPreStartConditions.AddCondition(changed => new PlayerLevelConditionChecker(changed, Specs.UnlockLevel, dependencies.GameState));
        dependencies.NotificationManager.RegisterNotificationProvider(this);
    }

    public override void Release()
    {
        Dependencies.NotificationManager.UnregisterNotificationProvider(this);
        PreStartAnnouncer?.Release();
        StartAnnouncer?.Release();
        _endAnnouncer?.Release();
        // A timer left running would call its handler on an organizer that has already been
        // released.
        _preStartProcess?.CancelAction();
        _startProcess?.CancelAction();
        _endProcess?.CancelAction();
        _eventAsset?.Dispose();
        base.Release();
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.SetOrRemove(PreStartProcessKey, _preStartProcess);
        storage.SetOrRemove(StartProcessKey, _startProcess);
        storage.SetOrRemove(EndProcessKey, _endProcess);
        storage.SetOrRemove(PreStartAnnouncerKey, PreStartAnnouncer);
        storage.SetOrRemove(StartAnnouncerKey, StartAnnouncer);
        storage.SetOrRemove(EndAnnouncerKey, _endAnnouncer);
        return storage;
    }

    protected virtual EventAnnouncer? ConstructPreStartEventAnnouncer(StorageDictionary? storage) => null;

    protected virtual EventAnnouncer? ConstructStartEventAnnouncer(StorageDictionary? storage) => null;

    protected virtual EventAnnouncer? ConstructEndEventAnnouncer(StorageDictionary? storage) => null;

    protected override void OnInitialize()
    {
        if (State is not (EventOrganizerState.Ended or EventOrganizerState.Cancelled))
        {
            _eventAsset?.DownloadAsset();
        }

        // With no pre-start timer there is nothing left to wait for, so the step is tried at once.
        // The same goes below for an event restored in PreStart whose start came due earlier.
        if (State == EventOrganizerState.Pending && _preStartProcess is null)
        {
            OnPreStartDue();
        }
        else if (State == EventOrganizerState.PreStart && _startProcess is null)
        {
            OnStartDue();
        }
    }

    protected override void OnTryPreStartEvent()
    {
        // The conditions can be met before the date. The event then stays as it is, and
        // OnPreStartDue tries again after clearing the timer.
        if (_preStartProcess is not null)
        {
            return;
        }

        // This can be reached more than once while the announcement waits. Unsubscribing first
        // keeps the handler from being attached twice, and does nothing if it was not attached.
        PreStartAnnouncer?.AnnouncementShownEvent -= OnPreStartAnnounced;
        // Only an announcer that answers false makes the event wait. Without an announcer the
        // comparison is null == false, which is false, so the event enters pre-start directly, as
        // it does when the start is no longer ahead.
        if (IsStartAhead && PreStartAnnouncer?.TryShowAnnouncementPopup() == false)
        {
            PreStartAnnouncer.AnnouncementShownEvent += OnPreStartAnnounced;
        }
        else
        {
            EnterPreStartState();
        }
    }

    protected override void OnEventPreStarted()
    {
        // A missing start timer means that the start is already due, so the event moves straight
        // on. A timer that has run out without firing matches neither branch, and its own handler
        // takes over.
        if (_startProcess is null)
        {
            OnStartDue();
        }
        else if (IsStartAhead)
        {
            PreStartAnnouncer?.TryShowAnnouncementPopup();
        }
    }

    /// <summary>
    /// Detaches the handler as well, so that a late announcement cannot put a started event back
    /// into pre-start.
    /// </summary>
    protected override void OnEventStarting() => CancelPreStartAnnouncement();

    protected override void OnEventStarted() => StartAnnouncer?.TryShowAnnouncementPopup();

    protected override void OnEventExpiring()
    {
        CancelPreStartAnnouncement();
        StartAnnouncer?.CancelAnnouncement();
    }

    protected override void OnEventExpired()
    {
        // An announcement that cannot be shown yet delays the end until OnEndAnnounced runs. With
        // no announcer, or once it is shown, the end is tried at once.
        if (_endAnnouncer?.TryShowAnnouncementPopup() == false)
        {
            _endAnnouncer.AnnouncementShownEvent += OnEndAnnounced;
        }
        else
        {
            TryEndEvent();
        }
    }

    protected override void OnTryEndEvent()
    {
        // An event that finished early keeps its organizer until the end date, or the next list would start it again.
        if (EventDurationInSeconds > 0)
        {
            WaitForEndDate();
        }
        else if (_endAnnouncer?.AnnouncementSeen ?? true)
        {
            // No announcer counts as seen. If there is one that has not been seen, nothing happens
            // here, and OnEndAnnounced tries again once it is.
            EnterEndedState();
        }
    }

    protected override void OnEventEnding()
    {
        // The event may end before its date, so the timer is stopped and its field cleared, which
        // also keeps it out of the next save.
        _endProcess?.CancelAction();
        _endProcess = null;
        CancelAnnouncements();
    }

    protected override void OnCancelling() => CancelAnnouncements();

    private double SecondsUntil(DateTime date) => Dependencies.TimeKeeper.GetSecondsUntilUnscaled(date);

    private EventAnnouncer? CreateAnnouncer(string key, Func<StorageDictionary?, EventAnnouncer?> construct) =>
        _saved is null ? construct(null) : _saved.GetModel<EventAnnouncer?>(key, construct);

    private DelayedAction? CreateTimer(string key, DateTime? date, Action onDue)
    {
        // A restored organizer takes its timer from the save alone. The date is not consulted, so
        // one that has already come due does not produce a second timer.
        if (_saved is not null)
        {
            return _saved.GetModel(key, node => new DelayedAction(node, Dependencies.TimeKeeper, onDue));
        }

        return date is null ? null : CreateTimer(date.Value, onDue);
    }

    private DelayedAction CreateTimer(DateTime date, Action onDue) => new(Dependencies.TimeKeeper, date, TimeGroup.RealTime, onDue);

    private void OnPreStartDue()
    {
        _preStartProcess = null;
        TryPreStartEvent();
    }

    private void OnStartDue()
    {
        _startProcess = null;
        // Before initialization only the timer is cleared. OnInitialize then finds a PreStart
        // event without a start timer and calls this method again.
        if (!Initialized)
        {
            return;
        }

        // If the end date has passed as well, for instance while the game was closed, the event
        // goes straight to its ended state and never becomes active.
        if (EventDurationInSeconds > 0)
        {
            CancelPreStartAnnouncement();
            TryStartEvent();
        }
        else
        {
            EnterEndedState();
        }
    }

    private void OnEndDue()
    {
        // The field must be cleared before TryEndEvent, because WaitForEndDate creates a timer
        // only when the field is null; a spent timer left here would block the new wait.
        _endProcess = null;
        TryEndEvent();

        // The timer can come due a rounding error before the end date, and an event still waiting to start has nothing else
        // to end it: it would stay in the roster until the next start of the game.
        if (IsWaitingForStart && EventDurationInSeconds > 0)
        {
            WaitForEndDate();
        }
    }

    /// <summary>
    /// A timer that is already waiting is kept. Otherwise the wait is the time left, but at least
    /// the shortest one: 3600 seconds left wait 3600, while 0.02 left wait 0.1.
    /// </summary>
    private void WaitForEndDate() =>
        _endProcess ??= new(Dependencies.TimeKeeper, Math.Max(EventDurationInSeconds, ShortestWaitSeconds), TimeGroup.RealTime, OnEndDue);

    private void OnPreStartAnnounced(EventAnnouncer announcer)
    {
        announcer.AnnouncementShownEvent -= OnPreStartAnnounced;
        EnterPreStartState();
    }

    private void OnEndAnnounced(EventAnnouncer announcer)
    {
        announcer.AnnouncementShownEvent -= OnEndAnnounced;
        TryEndEvent();
    }

    private void CancelPreStartAnnouncement()
    {
        PreStartAnnouncer?.AnnouncementShownEvent -= OnPreStartAnnounced;
        PreStartAnnouncer?.CancelAnnouncement();
    }

    /// <summary>
    /// The handlers are detached along with the announcements, so that none of them can move the
    /// event on after it has ended or been cancelled.
    /// </summary>
    private void CancelAnnouncements()
    {
        CancelPreStartAnnouncement();
        StartAnnouncer?.CancelAnnouncement();
        _endAnnouncer?.AnnouncementShownEvent -= OnEndAnnounced;
        _endAnnouncer?.CancelAnnouncement();
    }
}
