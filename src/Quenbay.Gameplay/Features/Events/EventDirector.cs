/*
 * Keeps the list of live events, restored from storage or begun through StartEvent, and answers
 * lookups by class, type, identifier and state. ResolveDependencies has to come before Initialize
 * and StartEvent, because events need the services by then. Both kinds of event are subscribed to
 * OnEventStateChanged, which takes out one that is over, tells listeners and releases it.
 * Serialize writes what is left in the list.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>Owns the events that are running, from their start until they end or are cancelled.</summary>
public sealed class EventDirector : IStorable
{
    private const string EventsKey = "Events";

    private readonly StorageDictionary _storage;
    private readonly List<EventBase> _events;
    private EventDependencies _dependencies = null!;
    /// <summary>
    /// Restored events that still wait for Initialize. It is a copy, so that events started or
    /// removed in between change _events and not this list.
    /// </summary>
    private List<EventBase> _restored;

    public EventDirector(StorageDictionary storage)
    {
        _storage = storage;
        _events = storage.GetModelsWithoutNulls(EventsKey, EventFactory.ConstructEvent);
        _events.ForEach(liveEvent => liveEvent.StateChangedEvent += OnEventStateChanged);
        _restored = [.. _events];
    }

    public event Action<EventBase>? EventAddedEvent;

    /// <summary>The services that every event is handed, once they are resolved.</summary>
    public EventDependencies Dependencies => _dependencies;

    /// <summary>Raised before the event is released.</summary>
    public event Action<EventBase>? EventRemovedEvent;

    public void ResolveDependencies(EventDependencies dependencies)
    {
        _dependencies = dependencies;
        _events.ForEach(liveEvent => liveEvent.ResolveDependencies(dependencies));
    }

    /// <summary>Initialises the restored events. One that an organizer started meanwhile was initialised as it started.</summary>
    public void Initialize()
    {
        var restored = _restored;
        // Emptied before the loop, so a second call finds nothing to initialise.
        _restored = [];

        // Backwards, because an event that finds itself finished leaves the list.
        for (var i = restored.Count - 1; i >= 0; i--)
        {
            // If initialising one event ends another, that one must be skipped. With A, B and C
            // restored, C goes first; if that ends A, A has been removed and released by the time
            // its turn comes.
            if (_events.Contains(restored[i]))
            {
                restored[i].Initialize();

                // A save can hold one that reached its end without leaving the list, if the step was cut off: it goes now, and
                // its organizer moves on.
                if (restored[i].IsOver && _events.Contains(restored[i]))
                {
                    // Called directly, because an event that was already over when saved may raise
                    // no change. The second Contains test keeps one that did raise it from being
                    // removed twice.
                    OnEventStateChanged(restored[i]);
                }
            }
        }
    }

    public void Release() => _events.ForEach(liveEvent => liveEvent.Release());

    public StorageDictionary Serialize()
    {
        _storage.Set(EventsKey, _events, liveEvent => liveEvent.Serialize());
        return _storage;
    }

    public EventBase? StartEvent(EventType eventType, double durationInSeconds, EventSpecs eventSpecs)
    {
        if (EventFactory.ConstructEvent(eventType, durationInSeconds, eventSpecs, _dependencies) is not { } liveEvent)
        {
            return null;
        }

        // Subscribed and listed before Initialize, so an event that ends there goes through the
        // normal removal.
        liveEvent.StateChangedEvent += OnEventStateChanged;
        _events.Add(liveEvent);
        try
        {
            liveEvent.Initialize();
            EventAddedEvent?.Invoke(liveEvent);
        }
        catch
        {
            // Initialize or a listener has thrown while the event was already listed. Cancelling
            // it lets OnEventStateChanged take it out once the change is reported, and the caller
            // still gets the exception.
            liveEvent.Cancel();
            throw;
        }

        Analytics.EventStarted(liveEvent.Identifier, eventType);
        return liveEvent;
    }

    /// <summary>
    /// Without a predicate each event of class T matches. The result is a new list, so a caller can
    /// end events while walking it.
    /// </summary>
    public List<T> GetEvents<T>(Func<T, bool>? predicate = null)
        where T : EventBase => [.. _events.OfType<T>().Where(liveEvent => predicate?.Invoke(liveEvent) ?? true)];

    /// <summary>Of several that match, the one that ends soonest counts.</summary>
    public T? GetEvent<T>(Func<T, bool>? predicate = null)
        where T : EventBase => GetEvents(predicate).MinBy(liveEvent => liveEvent.EventProcess?.RemainingTimeSeconds ?? 0);

    /// <summary>
    /// Inherits the choice of GetEvent: the least remaining time wins, and an event without a
    /// process counts as 0. Of 300 s, 120 s and one without a process, the last is returned.
    /// </summary>
    public T? GetActiveEvent<T>(Func<T, bool>? predicate = null)
        where T : EventBase => GetEvent<T>(liveEvent => liveEvent.State == EventState.Active && (predicate?.Invoke(liveEvent) ?? true));

    public bool TryGetEvent<T>(Func<T, bool>? predicate, [NotNullWhen(true)] out T? found)
        where T : EventBase => (found = GetEvent(predicate)) is not null;

    public bool TryGetActiveEvent<T>([NotNullWhen(true)] out T? found)
        where T : EventBase => (found = GetActiveEvent<T>()) is not null;

    public bool TryGetEventById<T>(string identifier, [NotNullWhen(true)] out T? found)
        where T : EventBase => TryGetEvent(liveEvent => liveEvent.Identifier == identifier, out found);

    public bool TryGetEventByType<T>(EventType eventType, [NotNullWhen(true)] out T? found)
        where T : EventBase => TryGetEvent(liveEvent => liveEvent.EventType == eventType, out found);

    public bool HasEvent<T>(Func<T, bool>? predicate = null)
        where T : EventBase => GetEvent(predicate) is not null;

    public bool HasActiveEvent(EventType eventType) => GetActiveEvent<EventBase>(liveEvent => liveEvent.EventType == eventType) is not null;

    public bool HasActiveEvent<T>()
        where T : EventBase => GetActiveEvent<T>() is not null;

    private void OnEventStateChanged(EventBase liveEvent)
    {
        if (!liveEvent.IsOver)
        {
            return;
        }

        // Unsubscribed and removed first, so listeners of EventRemovedEvent no longer find the
        // event in a lookup, and a state change during Release does not come back here.
        liveEvent.StateChangedEvent -= OnEventStateChanged;
        _events.Remove(liveEvent);
        if (liveEvent.State == EventState.Ended)
        {
            // An event that is over in a state other than Ended is not reported as completed.
            Analytics.EventCompleted(liveEvent.Identifier, liveEvent.EventType);
        }

        EventRemovedEvent?.Invoke(liveEvent);
        liveEvent.Release();
    }

    /// <summary>The services that every event is handed.</summary>
    public sealed record EventDependencies(
        TimeKeeper TimeKeeper,
        RequestableAssets RequestableAssets,
        PopupManager PopupManager,
        GameState GameState,
        GameStats GameStats,
        BuildingWarehouseManager BuildingWarehouseManager,
        Properties Properties,
        IslandsManager IslandsManager,
        IAPStore<VorrStoreProduct> IAPStore);
}
