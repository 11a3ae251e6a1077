namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Hears of a quest's milestones.</summary>
public interface IQuestAnalytics
{
    void QuestAchieved(string identifier, long targetAmount);

    void RewardCollected(string identifier);
}
