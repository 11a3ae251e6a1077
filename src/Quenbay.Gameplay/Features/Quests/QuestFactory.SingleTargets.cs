/*
 * Gives a single quest its target, restored from the save or drawn at random from the configured
 * amounts. For a new quest, PickRandomTargetIndex first drops the amounts that the player cannot
 * reach, and GetTargetValue then turns the chosen entry into a whole number. Each step can fail,
 * and the result is then null instead of a target.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Ads;
using Quenbay.Gameplay.Features.Quests.Daily;

namespace Quenbay.Gameplay.Features.Quests;

public sealed partial class QuestFactory
{
    private const int NoTargetIndex = -1;

    /// <summary>The saved target, else one drawn from those that the player can reach.</summary>
    private SingleQuestTarget? GetSingleQuestTarget(
        StorageDictionary questStorage, SingleQuestProperties properties, VideoSource videoSource, long maxTarget)
    {
        // A saved target is kept as it is: nothing is drawn again and maxTarget is not applied.
        if (questStorage.TryGetStorageDict(QuestKeys.Target, out var saved))
        {
            return new(saved, videoAds3Manager, videoSource);
        }

        int index = PickRandomTargetIndex(properties);
        // One index picks both amount and reward, so RandomRewards must run parallel to
        // RandomTargets. The cap changes only the amount: 50 with a maxTarget of 30 becomes 30,
        // with the reward of the 50 entry.
        return index != NoTargetIndex && GetTargetValue(properties, index) is { } target
            ? new(videoAds3Manager, videoSource, Math.Min(target, maxTarget), properties.RandomRewards[index])
            : null;
    }

    private int PickRandomTargetIndex(SingleQuestProperties properties)
    {
        // A quest for a certain building is not offered before the player's level unlocks that
        // building.
        if (properties.QuestType == QuestType.BuildSpecificBuilding
            && (properties.BuildingProperties is not { } building || gameState.Level < building.UnlockLevel))
        {
            return NoTargetIndex;
        }

        // The highest target still possible. At level 48 of 50 the reach is 2, so a LevelUp target
        // of 5 is dropped; infinity lets all targets of other types pass.
        float reach = properties.QuestType switch
        {
            QuestType.LevelUp => gameState.MaxLevel - gameState.Level,
            QuestType.BuyExpansions => islandsManager.GetTotalLockedExpansionCount(),
            _ => float.PositiveInfinity,
        };
        List<int> candidates = [.. Enumerable.Range(0, properties.RandomTargets.Count).Where(index => properties.RandomTargets[index] <= reach)];
        return candidates.Count > 0 ? candidates.PickRandom() : NoTargetIndex;
    }

    private long? GetTargetValue(SingleQuestProperties properties, int index)
    {
        float value = properties.RandomTargets[index];
        // Only values strictly between 0 and 1 are shares. Others are amounts, cut to whole
        // numbers, so 1 means one and not the whole.
        if (value is <= 0 or >= 1)
        {
            return (long)value;
        }

        var whole = properties.QuestType switch
        {
            QuestType.Population => gameState.GlobalPopulation,
            QuestType.Employees => gameState.GlobalEmployees,
            _ => null,
        };
        // Only Population and Employees have a total to take a share of.
        if (whole is null)
        {
            Log.Warning($"Quest of type {properties.QuestType} does not support a percentile target!");
            return null;
        }

        // A share of .1 of 1234 citizens gives 123, but a configured minimum of 200 raises it to
        // 200.
        return Math.Max(properties.RandomTargetsMinimum, (long)(value * whole.Value));
    }
}
