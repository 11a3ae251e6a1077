/*
 * Sends a story quest's identifier to telemetry when it is achieved, leaving out the target
 * amount; collecting sends nothing, as StoryChapterTaskQuestTarget has no reward.
 */
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>Reports that a story quest was achieved.</summary>
public sealed class StoryChapterTaskQuestAnalytics : IQuestAnalytics
{
    public void QuestAchieved(string identifier, long targetAmount) => Analytics.StoryChapterTaskQuestCompleted(identifier);

    public void RewardCollected(string identifier)
    {
    }
}
