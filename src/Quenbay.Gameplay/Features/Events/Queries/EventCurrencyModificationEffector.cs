using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.Queries;

/// <summary>Changes a price while an event of a class is active; the nearer its end, the higher its priority.</summary>
public abstract class EventCurrencyModificationEffector<T>(EventQuerier eventQuerier) : CurrencyModificationEffector
    where T : EventBase
{
    private const double HighestPriority = 100;

    private readonly IEventQuery<T> _query = eventQuerier.GetActiveEventQuery<T>();

    public T? ActiveEvent => _query.ActiveEvent;

    public override bool HasEffect => ActiveEvent is not null;

    public override float Priority =>
        ActiveEvent?.EventProcess is { } process ? (float)Math.Max(0, HighestPriority - process.RemainingRealTimeSeconds) : 0;
}
