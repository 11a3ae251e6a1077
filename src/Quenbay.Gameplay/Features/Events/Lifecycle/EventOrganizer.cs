using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.UI.Popups;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>Carries an event from the moment it is known: waits for its conditions, starts it and builds its popups.</summary>
public abstract class EventOrganizer : IStorable, IEventOrganizer
{
    private const string ParticipatedKey = "Participated";

    private readonly StorageDictionary _storage;

    protected EventOrganizer()
    {
        _storage = new StorageDictionary();
        TryPreStartConditions = new ConditionCollection(TryPreStartEvent);
    }

    protected EventOrganizer(StorageDictionary storage)
        : this()
    {
        EventStorage.RequireEventType(storage, EventType);
        _storage = storage;
        State = storage.GetEnum(EventStorage.StateKey, EventOrganizerState.Pending);
        ParticipatedInEvent = storage.Get(ParticipatedKey, false);
    }

    public event Action<EventOrganizer>? StateChangedEvent;

    public abstract string Identifier { get; }

    public abstract EventType EventType { get; }

    /// <summary>How long the event would run if it started now; zero or less when its time is over.</summary>
    public abstract double EventDurationInSeconds { get; }

    public abstract EventSpecs EventSpecs { get; }

    public abstract RequestableAsset? EventAsset { get; }

    public LoadedAsset? EventLoadedAsset => EventAsset?.LoadAsset();

    /// <summary>The start and end that its downloaded texts name, for an organizer that keeps a schedule.</summary>
    public virtual (DateTime Start, DateTime End)? EventDates => null;

    public EventOrganizerState State { get; private set; }

    public bool ParticipatedInEvent { get; private set; }

    public bool Initialized { get; private set; }

    public EventBase? Event { get; private set; }

    protected EventRoster.EventOrganizerDependencies Dependencies { get; private set; } = null!;

    protected ConditionCollection TryPreStartConditions { get; }

    private protected EventDirector Director => Dependencies.EventDirector;

    /// <summary>A kind adds its entry conditions here: a new organizer passes through it at the end of its construction.</summary>
    public virtual void ResolveDependencies(EventRoster.EventOrganizerDependencies dependencies) => Dependencies = dependencies;

    public void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        Initialized = true;
        OnInitialize();
        if (State == EventOrganizerState.Expired)
        {
            OnEventExpired();
        }
        else if (State == EventOrganizerState.Active && Event is null)
        {
            ResumeEvent();
        }
    }

    public virtual void Release()
    {
        TryPreStartConditions.Dispose();
        DetachEvent();
    }

    public void Cancel()
    {
        if (State == EventOrganizerState.Cancelled)
        {
            return;
        }

        TryPreStartConditions.Reset();
        var liveEvent = Event;
        DetachEvent();
        liveEvent?.Cancel();
        OnCancelling();
        SetState(EventOrganizerState.Cancelled);
    }

    /// <summary>False when the organizer cannot go on with these specs; nothing has changed then.</summary>
    public abstract bool UpdateSpecs(IEventOrganizerSpecs specs);

    public void RequestPreStartEventPopup(EventPopupRequestData? data = null) =>
        Dependencies.PopupManager.RequestInActiveSequence(GetEventPreStartPopupRequest(data));

    public void RequestEventPopup(EventPopupRequestData? data = null) => Event?.RequestEventPopup(data);

    public void RequestEventInfoPopup(EventPopupRequestData? data = null) => Event?.RequestEventInfoPopup(data);

    public virtual StorageDictionary Serialize()
    {
        _storage.SetEnum(EventStorage.StateKey, State);
        _storage.SetEnum(EventStorage.EventTypeKey, EventType);
        _storage.Set(ParticipatedKey, ParticipatedInEvent);
        return _storage;
    }

    protected void TryPreStartEvent()
    {
        if (!Initialized)
        {
            return;
        }

        if (EventDurationInSeconds <= 0)
        {
            EnterEndedState();
        }
        else if (State == EventOrganizerState.Pending && TryPreStartConditions.TryPassConditions())
        {
            OnTryPreStartEvent();
        }
    }

    protected void TryStartEvent()
    {
        if (State == EventOrganizerState.Pending)
        {
            TryPreStartEvent();
        }
        else if (Initialized && State == EventOrganizerState.PreStart)
        {
            StartEvent(EventDurationInSeconds);
        }
    }

    protected void TryEndEvent()
    {
        if (!Initialized)
        {
            return;
        }

        if (State == EventOrganizerState.Expired)
        {
            OnTryEndEvent();
        }
        else if (State is EventOrganizerState.Pending or EventOrganizerState.PreStart && EventDurationInSeconds <= 0)
        {
            EnterEndedState();
        }
    }

    protected void EnterPreStartState()
    {
        TryPreStartConditions.Reset();
        OnEventPreStarting();
        SetState(EventOrganizerState.PreStart);
        OnEventPreStarted();
    }

    protected void EnterExpiredState()
    {
        TryPreStartConditions.Reset();
        OnEventExpiring();
        SetState(EventOrganizerState.Expired);
        OnEventExpired();
    }

    protected void EnterEndedState()
    {
        TryPreStartConditions.Reset();
        OnEventEnding();
        SetState(EventOrganizerState.Ended);
    }

    /// <summary>Catches up on what fell due while the game was closed.</summary>
    protected abstract void OnInitialize();

    /// <summary>The entry conditions have passed: call <see cref="EnterPreStartState"/> now or later.</summary>
    protected abstract void OnTryPreStartEvent();

    /// <summary>Call <see cref="TryStartEvent"/> when the start is due.</summary>
    protected abstract void OnEventPreStarted();

    protected virtual void OnEventPreStarting()
    {
    }

    protected virtual void OnEventStarting()
    {
    }

    protected virtual void OnEventStarted()
    {
    }

    protected virtual void OnEventExpiring()
    {
    }

    protected virtual void OnEventExpired()
    {
    }

    /// <summary>Call <see cref="EnterEndedState"/> when nothing remains to be waited for.</summary>
    protected virtual void OnTryEndEvent()
    {
    }

    protected virtual void OnEventEnding()
    {
    }

    protected virtual void OnCancelling()
    {
    }

    protected virtual PopupRequest? GetEventPreStartPopupRequest(EventPopupRequestData? data) => null;

    protected virtual PopupRequest? GetEventInfoPopupRequest(EventBase liveEvent, EventPopupRequestData? data) => null;

    protected virtual PopupRequest? GetEventPopupRequest(EventBase liveEvent, EventPopupRequestData? data) => null;

    private void StartEvent(double duration)
    {
        if (duration <= 0)
        {
            EnterExpiredState();
            return;
        }

        if (Director.StartEvent(EventType, duration, EventSpecs) is not { } liveEvent)
        {
            return;
        }

        ParticipatedInEvent = true;
        if (liveEvent.IsOver)
        {
            // It had nothing to offer and left the director as it started, so no removal is still to come.
            EnterExpiredState();
            return;
        }

        AttachEvent(liveEvent);
        OnEventStarting();
        SetState(EventOrganizerState.Active);
        OnEventStarted();
    }

    private void ResumeEvent()
    {
        if (Director.TryGetEventById(Identifier, out EventBase? liveEvent))
        {
            AttachEvent(liveEvent);
        }
        else if (ParticipatedInEvent)
        {
            EnterExpiredState();
        }
        else
        {
            EnterEndedState();
        }
    }

    private void AttachEvent(EventBase liveEvent)
    {
        Event = liveEvent;
        liveEvent.ScheduledDates = () => EventDates;
        liveEvent.EventPopupRequestedEvent += OnEventPopupRequested;
        liveEvent.EventInfoPopupRequestedEvent += OnEventInfoPopupRequested;
        Director.EventRemovedEvent += OnEventRemoved;
    }

    private void DetachEvent()
    {
        if (Event is not null)
        {
            Event.EventPopupRequestedEvent -= OnEventPopupRequested;
            Event.EventInfoPopupRequestedEvent -= OnEventInfoPopupRequested;
            Director.EventRemovedEvent -= OnEventRemoved;
            Event = null;
        }
    }

    private void OnEventRemoved(EventBase liveEvent)
    {
        if (State == EventOrganizerState.Active && liveEvent.Identifier == Identifier)
        {
            DetachEvent();
            EnterExpiredState();
        }
    }

    private void OnEventPopupRequested(EventBase liveEvent, EventPopupRequestData? data) => Show(GetEventPopupRequest(liveEvent, data), data);

    private void OnEventInfoPopupRequested(EventBase liveEvent, EventPopupRequestData? data) =>
        Show(GetEventInfoPopupRequest(liveEvent, data), data);

    private void Show(PopupRequest? request, EventPopupRequestData? data)
    {
        if (data?.Enqueue ?? true)
        {
            Dependencies.PopupManager.RequestSinglePopup(request);
        }
        else
        {
            Dependencies.PopupManager.RequestInActiveSequence(request);
        }
    }

    private void SetState(EventOrganizerState state)
    {
        State = state;
        StateChangedEvent?.Invoke(this);
    }
}
