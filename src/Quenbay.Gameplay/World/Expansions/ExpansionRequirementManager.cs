/*
 * Keeps the two counters behind the expansion price, restored from storage at construction and
 * written back only by Serialize.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.World.Expansions;

/// <summary>Counts the expansions bought, and how much the player leans on gold for them: both drive the next price.</summary>
public sealed class ExpansionRequirementManager(StorageDictionary storage, ExpansionRequirementProperties properties)
{
    private const string CurrentPositionKey = "CurrentPosition";
    private const string GoldCostCounterKey = "GoldCostCounter";
    private const int LowestCounterAfterGoldPurchase = -3;

    public int CurrentPosition { get; private set; } = storage.Get(CurrentPositionKey, 0);

    public int GoldCostCounter { get; set; } = storage.Get(GoldCostCounterKey, 0);

    public (long Cash, int UnlockMinutes) GetCost()
    {
        // Purchases past the end of the table keep the last entry: with three costs, position 5
        // reads index 2. The table needs at least one entry, as Clamp throws when the maximum is
        // below the minimum.
        int index = Math.Clamp(CurrentPosition, 0, properties.Costs.Count - 1);
        return (properties.Costs[index], properties.UnlockTimeMinutes[index]);
    }

    public void OnExpansionPurchased() => CurrentPosition++;

    /// <summary>
    /// A counter far below the floor jumps straight to it: -7 becomes -3, not -6.
    /// </summary>
    public void IncrementGoldCostCounter() => GoldCostCounter = Math.Max(LowestCounterAfterGoldPurchase, GoldCostCounter + 1);

    public void DecrementGoldCostCounter() => GoldCostCounter--;

    public void Serialize()
    {
        storage.Set(CurrentPositionKey, CurrentPosition);
        storage.Set(GoldCostCounterKey, GoldCostCounter);
    }
}
