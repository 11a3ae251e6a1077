/*
 * Keeps one saved flag for a story quest, whether it has been collected, which also decides
 * whether the target is completed. Collect sets the flag in memory, and it reaches the storage
 * only when Serialize runs.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Quests.Story;

/// <summary>The target of a story quest, which pays nothing by itself: its task does.</summary>
public sealed class StoryChapterTaskQuestTarget(StorageDictionary storage, long targetAmount) : QuestTarget
{
    private const string CollectedKey = "Collected";

    private bool _collected = storage.Get(CollectedKey, false);

    public override long TargetAmount => targetAmount;

    public override VideoMultipliedReward? Reward => null;

    /// <summary>
    /// Reaching the amount is not enough: this stays false until Collect has run.
    /// </summary>
    public override bool Completed => _collected;

    public override Currency Collect()
    {
        _collected = true;
        // There is no currency to hand over, so callers must not credit the result.
        return Currency.Invalid;
    }

    public override StorageDictionary Serialize()
    {
        storage.Set(CollectedKey, _collected);
        return storage;
    }
}
