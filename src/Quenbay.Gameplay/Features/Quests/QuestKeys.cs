namespace Quenbay.Gameplay.Features.Quests;

/// <summary>The keys of a quest's save node, which the quest writes and the factory reads.</summary>
internal static class QuestKeys
{
    public const string Progressor = "Progressor";
    public const string Target = "Target";
    public const string IsAchieved = "IsAchieved";
}
