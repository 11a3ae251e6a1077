using Quenbay.Gameplay.Features.Events.Lifecycle;

namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>An event with a track of rewards.</summary>
public interface IMilestoneEvent : IEventBase
{
    event Action<EventMilestone>? MilestoneStateChangedEvent;

    IReadOnlyList<EventMilestone> Milestones { get; }

    bool HasCollectableOrBuyableMilestone { get; }

    /// <summary>Whether the time is up and this is a reward that the player was working towards.</summary>
    bool IsLastChance(EventMilestone milestone);
}
