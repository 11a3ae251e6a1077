/*
 * Keeps the list of organizers, restored from storage or made by CreateOrUpdateEventOrganizer,
 * which is also how an existing one gets new specs. ResolveDependencies has to come before
 * Initialize and before new organizers are made. State changes of listed organizers arrive in
 * OnOrganizerStateChanged, which passes them on and then removes and releases one that has ended
 * or was cancelled. The lookups search this same list, so they no longer find it from then on.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Features.Events.Artwork;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Notifications;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.Events;

/// <summary>Owns one organizer for every event that is known, whether it is coming, running or just over.</summary>
public sealed class EventRoster : IStorable
{
    private const string EventOrganizersKey = "EventOrganizers";

    private readonly StorageDictionary _storage;
    private readonly List<EventOrganizer> _organizers;
    private EventOrganizerDependencies _dependencies = null!;

    public EventRoster(StorageDictionary storage)
    {
        _storage = storage;
        _organizers = storage.GetModelsWithoutNulls(EventOrganizersKey, EventFactory.ConstructEventOrganizer);
        _organizers.ForEach(organizer => organizer.StateChangedEvent += OnOrganizerStateChanged);
    }

    /// <summary>Raised before the organizer is initialised.</summary>
    public event Action<EventOrganizer>? EventOrganizerAddedEvent;

    /// <summary>Raised before the organizer is released.</summary>
    public event Action<EventOrganizer>? EventOrganizerRemovedEvent;

    public event Action<EventOrganizer>? EventOrganizerStateChangedEvent;

    public void ResolveDependencies(EventOrganizerDependencies dependencies)
    {
        _dependencies = dependencies;
        _organizers.ForEach(organizer => organizer.ResolveDependencies(dependencies));
    }

    public void Initialize()
    {
        // Backwards, because an organizer whose time has passed leaves the list.
        var restored = _organizers.ToArray();
        for (var i = restored.Length - 1; i >= 0; i--)
        {
            // The array still holds organizers that an earlier step has removed and released;
            // those must not be initialised. Ones added meanwhile are missing from it, as
            // CreateOrUpdateEventOrganizer initialises them itself.
            if (_organizers.Contains(restored[i]))
            {
                restored[i].Initialize();

                // A save can hold one that reached its end without leaving the list, if the step was cut off: it would stand in
                // the way of the event that it names for good.
                if (restored[i].State is EventOrganizerState.Ended or EventOrganizerState.Cancelled && _organizers.Contains(restored[i]))
                {
                    // Called directly, as a state that was already final in the save may raise no
                    // change. The Contains test skips one that Initialize has removed already.
                    OnOrganizerStateChanged(restored[i]);
                }
            }
        }
    }

    public void Release() => _organizers.ForEach(organizer => organizer.Release());

    public StorageDictionary Serialize()
    {
        _storage.Set(EventOrganizersKey, _organizers, organizer => organizer.Serialize());
        return _storage;
    }

    /// <summary>An organizer that cannot take the new specs is cancelled and replaced.</summary>
    public void CreateOrUpdateEventOrganizer(EventType eventType, IEventOrganizerSpecs specs)
    {
        var existing = FindEventOrganizerById(specs.Identifier);
        // True means that the organizer took the specs itself and stays in the list.
        if (existing is not null && existing.UpdateSpecs(specs))
        {
            return;
        }

        // Cancelled before the new one is added, because lookups by identifier return the first
        // match and the old one stands earlier in the list.
        existing?.Cancel();
        if (EventFactory.ConstructEventOrganizer(eventType, specs, _dependencies) is { } organizer)
        {
            organizer.StateChangedEvent += OnOrganizerStateChanged;
            // Listed and subscribed before Initialize, so listeners of the added event can look it
            // up, and one that ends at once is removed normally.
            _organizers.Add(organizer);
            EventOrganizerAddedEvent?.Invoke(organizer);
            organizer.Initialize();
        }
    }

    public EventOrganizer? FindEventOrganizerById(string identifier) => _organizers.Find(organizer => organizer.Identifier == identifier);

    /// <summary>
    /// T can be an interface, since it need not derive from EventOrganizer. Null means that the
    /// organizer is missing or is not a T.
    /// </summary>
    public T? FindEventOrganizerById<T>(string identifier)
        where T : class => FindEventOrganizerById(identifier) as T;

    public bool TryGetEventOrganizerById<T>(string identifier, [NotNullWhen(true)] out T? found)
        where T : class => (found = FindEventOrganizerById<T>(identifier)) is not null;

    /// <summary>
    /// Takes the first organizer of the type in list order and casts it afterwards; if that one is
    /// not a T, the answer is false.
    /// </summary>
    public bool TryGetEventOrganizer<T>(EventType eventType, [NotNullWhen(true)] out T? found)
        where T : class => (found = _organizers.Find(organizer => organizer.EventType == eventType) as T) is not null;

    public List<EventOrganizer> FindEventOrganizers(Func<EventOrganizer, bool>? predicate = null) => FindEventOrganizers<EventOrganizer>(predicate);

    public List<T> FindEventOrganizers<T>(Func<T, bool>? predicate = null) =>
        [.. _organizers.OfType<T>().Where(organizer => predicate?.Invoke(organizer) ?? true)];

    public bool EventOrganizerExists<T>(Func<T, bool>? predicate = null) => FindEventOrganizers(predicate).Count > 0;

    private void OnOrganizerStateChanged(EventOrganizer organizer)
    {
        // Raised while an ended organizer is still listed, so a listener that searches the roster
        // still finds it. EventOrganizerRemovedEvent follows after the removal, and a search made
        // then, as in EventRosterConditionChecker, no longer counts it.
        EventOrganizerStateChangedEvent?.Invoke(organizer);
        if (organizer.State is EventOrganizerState.Ended or EventOrganizerState.Cancelled)
        {
            // Unsubscribed first, so that a state change during Release does not come back here.
            organizer.StateChangedEvent -= OnOrganizerStateChanged;
            _organizers.Remove(organizer);
            EventOrganizerRemovedEvent?.Invoke(organizer);
            organizer.Release();
        }
    }

    /// <summary>The services that every organizer is handed.</summary>
    public sealed record EventOrganizerDependencies(
        EventDirector EventDirector,
        TimeKeeper TimeKeeper,
        TutorialIntermediary TutorialIntermediary,
        PopupManager PopupManager,
        GameState GameState,
        GameStats GameStats,
        LocalNotificationManager NotificationManager,
        RequestableAssets RequestableAssets,
        DailyFirstAppOpenTracker DailyFirstAppOpenTracker,
        AllEventsProperties AllEventsProperties,
        IslandsManager IslandsManager,
        CurrencyConversionManager CurrencyConversionManager,
        FeatureFlagProperties FeatureFlagProperties);
}
