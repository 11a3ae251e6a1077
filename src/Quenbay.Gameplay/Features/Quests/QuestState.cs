namespace Quenbay.Gameplay.Features.Quests;

/// <summary>How far a quest has come; worked out anew on every load.</summary>
public enum QuestState
{
    InProgress = 0,

    /// <summary>The target is reached and the reward waits.</summary>
    Achieved = 1,

    /// <summary>There is nothing more to collect.</summary>
    Completed = 2,
}
