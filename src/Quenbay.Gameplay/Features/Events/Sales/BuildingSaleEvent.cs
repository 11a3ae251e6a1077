using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Marks buildings as on sale in their previews; it changes no price.</summary>
public sealed class BuildingSaleEvent : BuildingEvent<BuildingSaleEventSpecs>
{
    public BuildingSaleEvent(double durationInSeconds, BuildingSaleEventSpecs specs, EventDirector.EventDependencies dependencies)
        : base(durationInSeconds, specs, dependencies)
    {
    }

    public BuildingSaleEvent(StorageDictionary storage)
        : base(storage)
    {
    }

    public override EventType EventType => EventType.BuildingSale;
}
