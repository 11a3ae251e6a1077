/*
 * Sends an achieved quest to both the game statistics and Facebook, but a collected reward to the
 * statistics only.
 */
using System.Globalization;
using Quenbay.Gameplay.GameModel.Statistics;
using Quenbay.Gameplay.Services.Social;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Counts and reports the milestones of ongoing and daily quests.</summary>
public sealed class QuestAnalytics(GameStats gameStats, IFacebookEvents facebookEvents) : IQuestAnalytics
{
    public void QuestAchieved(string identifier, long targetAmount)
    {
        gameStats.QuestCompleted(identifier, targetAmount);
        // The invariant culture keeps the text independent of the player's locale: identifier q1
        // with target 50 gives "q1: 50".
        facebookEvents.AchievedQuest(string.Create(CultureInfo.InvariantCulture, $"{identifier}: {targetAmount}"));
    }

    public void RewardCollected(string identifier) => gameStats.QuestRewardClaimed();
}
