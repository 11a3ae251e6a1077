/*
 * Binds the CurrencyConversion type and its specs to EventBase, which gets either a duration,
 * specs and dependencies for a new event or the storage of a saved one; no conversion happens
 * here.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>Lets ordinary buildings convert forge materials.</summary>
public sealed class CurrencyConversionEvent : EventBase<CurrencyConversionEventSpecs>
{
    public CurrencyConversionEvent(double durationInSeconds, CurrencyConversionEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public CurrencyConversionEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.CurrencyConversion;
}
