using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Conditions;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>An event while it runs: its state, its end timer and the gates of its two last steps.</summary>
public abstract class EventBase : IStorable, IEventBase
{
    private const string EventProcessKey = "EventProcess";

    private readonly StorageDictionary _storage;
    private readonly ConditionCollection _tryExpireConditions;

    protected EventBase(double durationInSeconds, TimeKeeper timeKeeper)
        : this(new StorageDictionary(), EventState.Active)
    {
        EventEndProcess = new DelayedAction(timeKeeper, durationInSeconds, TimeGroup.GameTime, OnEndProcessCompleted);
    }

    protected EventBase(StorageDictionary storage)
        : this(storage, storage.GetEnum(EventStorage.StateKey, EventState.Active))
    {
        EventStorage.RequireEventType(storage, EventType);
    }

    private EventBase(StorageDictionary storage, EventState state)
    {
        _storage = storage;
        State = state;
        _tryExpireConditions = new ConditionCollection(TryExpireEvent);
        TryEndConditions = new ConditionCollection(TryEndEvent);
    }

    public event Action<EventBase>? StateChangedEvent;

    public event Action<EventBase, EventPopupRequestData?>? EventPopupRequestedEvent;

    public event Action<EventBase, EventPopupRequestData?>? EventInfoPopupRequestedEvent;

    public abstract string Identifier { get; }

    public abstract EventType EventType { get; }

    public abstract RequestableAsset? EventAsset { get; }

    public LoadedAsset? EventLoadedAsset => EventAsset?.LoadAsset();

    /// <summary>
    /// The start and end that its downloaded texts name: those of its organizer's schedule, else the span of its end timer,
    /// reckoned from now.
    /// </summary>
    public (DateTime Start, DateTime End) EventDates
    {
        get
        {
            if (ScheduledDates?.Invoke() is { } scheduled)
            {
                return scheduled;
            }

            var now = AntiCheatDateTime.UtcNow;
            var end = now.AddSeconds(EventProcess?.RemainingRealTimeSeconds ?? 0);
            return (end.AddSeconds(-(EventProcess?.TotalTimeSeconds ?? 0)), end);
        }
    }

    public EventState State { get; private set; }

    public bool IsOver => State is EventState.Ended or EventState.Cancelled;

    public IDelayedAction? EventProcess => EventEndProcess;

    protected DelayedAction? EventEndProcess { get; private set; }

    /// <summary>Set by the organizer that runs it.</summary>
    internal Func<(DateTime Start, DateTime End)?>? ScheduledDates { private get; set; }

    protected ConditionCollection TryEndConditions { get; }

    /// <summary>A kind takes its services here: a new event passes through it at the end of its construction.</summary>
    public virtual void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        EventEndProcess ??= _storage.GetModel(EventProcessKey, node => new DelayedAction(node, dependencies.TimeKeeper, OnEndProcessCompleted));
        _tryExpireConditions.AddCondition(changed => new EventStateConditionChecker(changed, this, state => state == EventState.Active));
        TryEndConditions.AddCondition(changed => new EventStateConditionChecker(changed, this, state => state == EventState.Expired));
    }

    /// <summary>Replays the state to the kind, so that a restored event goes on where it was.</summary>
    public virtual void Initialize()
    {
        switch (State)
        {
            case EventState.Expired:
                OnExpired();
                break;
            case EventState.Ended:
                OnEnded();
                break;
            case EventState.Cancelled:
                OnCancelled();
                break;
        }

        if (!IsOver)
        {
            EventAsset?.DownloadAsset();
        }
    }

    public virtual void Release()
    {
        EventAsset?.Dispose();
        _tryExpireConditions.Dispose();
        TryEndConditions.Dispose();
        EventEndProcess?.CancelAction();
    }

    public void Cancel()
    {
        _tryExpireConditions.Reset();
        TryEndConditions.Reset();
        State = EventState.Cancelled;
        DropEndProcess();
        OnCancelled();
        StateChangedEvent?.Invoke(this);
    }

    public void RequestEventPopup(EventPopupRequestData? data = null) => EventPopupRequestedEvent?.Invoke(this, data);

    public void RequestEventInfoPopup(EventPopupRequestData? data = null) => EventInfoPopupRequestedEvent?.Invoke(this, data);

    /// <summary>Adopts new specs while running, with the time that is now left if that is known; false when they are refused.</summary>
    public abstract bool UpdateSpecs(double? eventDuration, EventSpecs specs);

    public virtual StorageDictionary Serialize()
    {
        _storage.SetEnum(EventStorage.EventTypeKey, EventType);
        _storage.SetEnum(EventStorage.StateKey, State);
        _storage.SetOrRemove(EventProcessKey, EventEndProcess);
        return _storage;
    }

    protected void TryExpireEvent()
    {
        if (State != EventState.Active || !_tryExpireConditions.TryPassConditions())
        {
            return;
        }

        DropEndProcess();
        _tryExpireConditions.Reset();
        State = EventState.Expired;
        OnExpiring();
        StateChangedEvent?.Invoke(this);
        OnExpired();
    }

    protected void TryEndEvent()
    {
        if (State != EventState.Expired || !TryEndConditions.TryPassConditions())
        {
            return;
        }

        TryEndConditions.Reset();
        State = EventState.Ended;
        OnEnded();
        StateChangedEvent?.Invoke(this);
    }

    protected virtual void OnExpiring()
    {
    }

    /// <summary>May run before <see cref="Initialize"/>, when the time ran out while the game was closed.</summary>
    protected virtual void OnExpired() => TryEndEvent();

    protected virtual void OnEnded()
    {
    }

    protected virtual void OnCancelled()
    {
    }

    private void OnEndProcessCompleted()
    {
        EventEndProcess = null;
        TryExpireEvent();
    }

    private void DropEndProcess()
    {
        EventEndProcess?.CancelAction();
        EventEndProcess = null;
    }
}
