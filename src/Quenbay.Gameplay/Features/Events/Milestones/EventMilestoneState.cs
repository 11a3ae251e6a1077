namespace Quenbay.Gameplay.Features.Events.Milestones;

/// <summary>How far the player is with one reward of a track; saved by value.</summary>
public enum EventMilestoneState
{
    Locked = 0,
    Pending = 1,
    Collected = 2,
}
