namespace Quenbay.Gameplay.Features.Quests.Progressors;

/// <summary>The value of a statistic that a new quest counts from.</summary>
public enum QuestProgressOriginType
{
    /// <summary>From zero: everything that the player did before counts.</summary>
    Zero = 0,

    /// <summary>From its current value: only what the player does from now on counts.</summary>
    Current = 1,
}
