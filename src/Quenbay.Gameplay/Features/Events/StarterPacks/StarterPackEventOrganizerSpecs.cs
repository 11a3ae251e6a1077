/*
 * Pairs the starter pack's event specs with the length of the offer in seconds and saves both in
 * one dictionary. Equals is not overridden here, so a new duration alone leaves specs equal, and
 * StarterPackEventOrganizer compares durations itself.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>The starter pack on offer and for how long; the duration plays no part in equality.</summary>
public sealed class StarterPackEventOrganizerSpecs : EventOrganizerSpecs<StarterPackEventSpecs>
{
    private const string EventDurationInSecondsKey = "EventDurationInSeconds";

    public StarterPackEventOrganizerSpecs(StarterPackEventSpecs eventSpecs, double eventDurationInSeconds)
        : base(eventSpecs) => EventDurationInSeconds = eventDurationInSeconds;

    /// <summary>
    /// A save without a duration loads as 0 seconds.
    /// </summary>
    public StarterPackEventOrganizerSpecs(StorageDictionary storage)
        : base(storage) => EventDurationInSeconds = storage.Get<double>(EventDurationInSecondsKey, 0);

    public double EventDurationInSeconds { get; }

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(EventDurationInSecondsKey, EventDurationInSeconds);
        return storage;
    }
}
