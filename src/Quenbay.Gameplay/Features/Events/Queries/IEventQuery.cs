using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Queries;

/// <summary>The one running event that answers a question, kept current.</summary>
public interface IEventQuery<out T>
    where T : EventBase
{
    /// <summary>Raised with the previous answer.</summary>
    event Action<EventBase?>? ActiveEventChangedEvent;

    T? ActiveEvent { get; }

    void Release();

    void UpdateActiveEvent();
}
