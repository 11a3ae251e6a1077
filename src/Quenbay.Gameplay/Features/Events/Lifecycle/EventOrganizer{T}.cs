using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Lifecycle;

/// <summary>An organizer with the specs of its kind, which it may exchange for newer ones.</summary>
public abstract class EventOrganizer<T> : EventOrganizer, IEventOrganizer<T>
    where T : class, IEventOrganizerSpecs
{
    private const string EventOrganizerSpecsKey = "EventOrganizerSpecs";

    protected EventOrganizer(T eventOrganizerSpecs, EventRoster.EventOrganizerDependencies dependencies)
    {
        Specs = eventOrganizerSpecs;
        ResolveDependencies(dependencies);
    }

    protected EventOrganizer(StorageDictionary storage)
        : base(storage)
    {
        Specs = EventStorage.GetSpecs<T>(storage, EventOrganizerSpecsKey);
    }

    public T Specs { get; private set; }

    public sealed override string Identifier => Specs.Identifier;

    public sealed override EventSpecs EventSpecs => Specs.EventSpecs;

    public sealed override bool UpdateSpecs(IEventOrganizerSpecs specs)
    {
        if (specs is not T newSpecs)
        {
            return false;
        }

        if (newSpecs.Equals(Specs))
        {
            return true;
        }

        if (newSpecs.Identifier != Identifier || State == EventOrganizerState.Cancelled || !CanUpdateSpecs(newSpecs))
        {
            return false;
        }

        if (State == EventOrganizerState.Active
            && Director.TryGetEventById(Identifier, out EventBase? liveEvent)
            && !liveEvent.UpdateSpecs(CalcEventDurationInSecondsForEventSpecs(newSpecs), newSpecs.EventSpecs))
        {
            return false;
        }

        var oldSpecs = Specs;
        Specs = newSpecs;
        OnSpecsUpdated(oldSpecs);
        return true;
    }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(EventOrganizerSpecsKey, Specs.Serialize());
        return storage;
    }

    protected abstract bool CanUpdateSpecs(T newSpecs);

    /// <summary>The time that the running event should have left under the new specs; none leaves it as it is.</summary>
    protected abstract double? CalcEventDurationInSecondsForEventSpecs(T newSpecs);

    protected virtual void OnSpecsUpdated(T oldSpecs)
    {
    }
}
