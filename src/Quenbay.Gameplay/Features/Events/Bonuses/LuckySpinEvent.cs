using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Wheel;

namespace Quenbay.Gameplay.Features.Events.Bonuses;

/// <summary>Replaces the wheel of fortune with a richer one.</summary>
public sealed class LuckySpinEvent : EventBase<PropertiesEventSpecs>
{
    public LuckySpinEvent(double durationInSeconds, PropertiesEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public LuckySpinEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.LuckySpin;

    /// <summary>None when the balance file has no wheel of that name; the usual wheel then stays.</summary>
    public WheelOfFortuneProperties? EventProperties { get; private set; }

    public override void ResolveDependencies(EventDirector.EventDependencies dependencies)
    {
        base.ResolveDependencies(dependencies);
        EventProperties = dependencies.Properties.WheelOfFortunePropertiesList.GetProperties(Specs.PropertiesBaseKey);
    }

    protected override bool CanUpdateSpecs(PropertiesEventSpecs newSpecs) => newSpecs.PropertiesBaseKey == Specs.PropertiesBaseKey;
}
