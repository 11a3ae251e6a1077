using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>A building or upgrade sale, as the code that shows prices reads it.</summary>
public interface IBuildingEvent<out T> : IEventBase<T>
    where T : BuildingEventSpecs;
