/*
 * Carries the multiplier specs under the MultipliedXP type and leaves its running to EventBase. It
 * does no arithmetic itself, so code that awards experience has to take the factor from the specs.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>Multiplies the experience that the player earns.</summary>
public sealed class MultipliedXPEvent : EventBase<MultiplierEventSpecs>
{
    public MultipliedXPEvent(double durationInSeconds, MultiplierEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public MultipliedXPEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.MultipliedXP;
}
