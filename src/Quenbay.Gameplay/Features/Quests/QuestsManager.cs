/*
 * Joins the ongoing and daily quest managers under one save node and one day timer. The
 * constructor restores both from their sub-nodes and then, if there are quests at all, catches up
 * on a lapsed day and starts the routine that waits for the next. A lapsed day reaches only the
 * daily quests, through OnDayLapsed.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Quests.Daily;
using Quenbay.Gameplay.Features.Quests.Ongoing;
using Quenbay.Gameplay.GameModel.Days;
using Quenbay.Gameplay.GameModel.Statistics;

namespace Quenbay.Gameplay.Features.Quests;

/// <summary>Owns the ongoing and the daily quests, and renews the daily ones at midnight UTC.</summary>
public sealed class QuestsManager : DailyManager
{
    private const string OngoingQuestsManagerKey = "OngoingQuestsManager";
    private const string DailyQuestsManagerKey = "DailyQuestsManager";

    public QuestsManager(
        StorageDictionary storage,
        GameStats gameStats,
        RoutineRunner routineRunner,
        QuestFactory questFactory,
        QuestsManagerProperties properties)
        : base(storage, routineRunner)
    {
        OngoingQuestsManager = new(storage.GetStorageDict(OngoingQuestsManagerKey), properties.OngoingQuestsManagerProperties, questFactory);
        // The daily manager is handed this object while it is still being constructed, so its
        // constructor cannot rely on the DailyQuestsManager property, which is null until the
        // assignment is done.
        DailyQuestsManager = new(
            storage.GetStorageDict(DailyQuestsManagerKey), properties.DailyQuestsManagerProperties, questFactory, gameStats, this);

        // Must stay below both assignments: HasQuests reads the two managers, and OnDayLapsed
        // calls the daily one.
        if (HasQuests)
        {
            TryLapseDay();
            StartLapseDayRoutine();
        }
    }

    public OngoingQuestsManager OngoingQuestsManager { get; }

    public DailyQuestsManager DailyQuestsManager { get; }

    public bool HasQuests => OngoingQuestsManager.OngoingQuests.Count > 0 || DailyQuestsManager.DailyQuests.Count > 0;

    public override void Serialize()
    {
        base.Serialize();
        // The keys must match those read in the constructor, or saved progress is not found again.
        Storage.Set(OngoingQuestsManagerKey, OngoingQuestsManager.Serialize());
        Storage.Set(DailyQuestsManagerKey, DailyQuestsManager.Serialize());
    }

    protected override void OnDayLapsed(TimeSpan timeSinceEnd) => DailyQuestsManager.OnDayLapsed();
}
