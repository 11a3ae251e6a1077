/*
 * Joins an event's specs to one schedule object, which holds the dates and unlock limits. The
 * properties only forward to that schedule, and saving, loading and equality hand it their share
 * of the work.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>The specs of an event with its schedule.</summary>
public class TimeBasedEventOrganizerSpecs<T> : EventOrganizerSpecs<T>, ITimeBasedEventOrganizerSpecs
    where T : EventSpecs
{
    private readonly EventSchedule _schedule;

    public TimeBasedEventOrganizerSpecs(T eventSpecs, EventSchedule schedule)
        : base(eventSpecs) => _schedule = schedule;

    public TimeBasedEventOrganizerSpecs(StorageDictionary storage)
        : base(storage) => _schedule = EventSchedule.ReadFrom(storage);

    public int MinDaysPlayed => _schedule.MinDaysPlayed;

    public int UnlockLevel => _schedule.UnlockLevel;

    public DateTime? PreStartDate => _schedule.PreStartDate;

    public DateTime StartDate => _schedule.StartDate;

    public DateTime EndDate => _schedule.EndDate;

    /// <summary>
    /// The other specs must have the same T, so equal schedules around different kinds of event
    /// specs never compare equal.
    /// </summary>
    public override bool Equals(IEventOrganizerSpecs? other) =>
        base.Equals(other) && other is TimeBasedEventOrganizerSpecs<T> dated && _schedule == dated._schedule;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        // The schedule writes to the dictionary the base class has filled, so its entries must not
        // clash with the base's.
        _schedule.WriteTo(storage);
        return storage;
    }
}
