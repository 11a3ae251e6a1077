namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>A track of rewards in rising order, and what the last chance costs.</summary>
public abstract class MilestoneTrackProperties(IReadOnlyList<EventMilestoneProperties> milestoneProperties)
{
    public IReadOnlyList<EventMilestoneProperties> MilestoneProperties { get; } = milestoneProperties;

    public abstract decimal GoldPerMissingPoint { get; }
}
