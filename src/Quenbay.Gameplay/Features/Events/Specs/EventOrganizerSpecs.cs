/*
 * Wraps event specs for an organizer, takes its identifier from them and saves them as a nested
 * entry.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>The specs of an event, wrapped for its organizer.</summary>
public class EventOrganizerSpecs<T>(T eventSpecs) : IEventOrganizerSpecs
    where T : EventSpecs
{
    private readonly StorageDictionary _storage = new();

    public EventOrganizerSpecs(StorageDictionary storage)
        : this(EventStorage.GetSpecs<T>(storage, EventStorage.EventSpecsKey))
    {
        // Keeping the loaded dictionary lets Serialize write into it, so entries that it does not
        // set stay there.
        _storage = storage;
    }

    public T EventSpecs { get; } = eventSpecs;

    public string Identifier => EventSpecs.Identifier;

    EventSpecs IEventOrganizerSpecs.EventSpecs => EventSpecs;

    /// <summary>
    /// Only the event specs are compared here, and null gives false.
    /// </summary>
    public virtual bool Equals(IEventOrganizerSpecs? other) => EventSpecs.Equals(other?.EventSpecs);

    public virtual StorageDictionary Serialize()
    {
        _storage.Set(EventStorage.EventSpecsKey, EventSpecs.Serialize());
        return _storage;
    }
}
