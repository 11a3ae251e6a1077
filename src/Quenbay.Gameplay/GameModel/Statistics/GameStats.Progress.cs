/*
 * Takes progress events (levels, quests, daily rewards, tutorials) and turns each into a raised
 * counter, a telemetry report, or both. The counting goes through Count, which changes the tracked
 * counters that the constructor loaded and Serialize later saves. Where a method does both, it
 * counts first, so those who follow the counter are called before the analytics event goes out.
 */
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Services.Attribution;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.GameModel.Statistics;

public sealed partial class GameStats
{
    /// <summary>
    /// Raises no counter here: the level and the totals come from the caller and are passed
    /// straight on to the reporting services.
    /// </summary>
    public void LevelUp(int newLevel, int globalPopulation, int globalHappiness, int globalJobs, long totalMinutesPlayed)
    {
        Analytics.LevelUp(newLevel);
        Analytics.LevelStats(newLevel, globalPopulation, globalHappiness, globalJobs, totalMinutesPlayed);
        AdjustManager.LevelUp(newLevel);
        _facebookEvents.LevelUp(newLevel);
    }

    /// <summary>
    /// Counts without an analytics event, unlike QuestCompleted.
    /// </summary>
    public void QuestAccepted() => Count(CounterKey.QuestsAccepted);

    public void QuestCompleted(string identifier, long targetAmount)
    {
        // Goes up by one per quest, whatever targetAmount is; the amount goes to analytics alone.
        Count(CounterKey.QuestsCompleted);
        Analytics.QuestCompleted(identifier, targetAmount);
    }

    public void QuestRewardClaimed() => Count(CounterKey.QuestRewardsClaimed);

    public void DailyRewardStreakCompleted() => Count(CounterKey.NumberOfDailyBonusStreaksCompleted);

    public void TutorialStepReached(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber, int stepNumber)
    {
        Count(CounterKey.TutorialStepsReached);
        Analytics.TutorialStepReached(type, sequenceType, tutorialNumber, stepNumber);
    }

    public void TutorialStarted(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber)
    {
        Count(CounterKey.TutorialsStarted);
        Analytics.TutorialStarted(type, sequenceType, tutorialNumber);
    }

    public void TutorialRestarted(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber)
    {
        // A restart leaves TutorialsStarted as it is: one start and two restarts give 1 and 2.
        Count(CounterKey.TutorialsRestarted);
        Analytics.TutorialRestarted(type, sequenceType, tutorialNumber);
    }

    public void TutorialStopped(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber)
    {
        Count(CounterKey.TutorialsStopped);
        Analytics.TutorialStopped(type, sequenceType, tutorialNumber);
    }

    public void TutorialFinished(TutorialType type, TutorialSequenceType sequenceType, int tutorialNumber)
    {
        Count(CounterKey.TutorialsFinished);
        Analytics.TutorialFinished(type, sequenceType, tutorialNumber);
    }
}
