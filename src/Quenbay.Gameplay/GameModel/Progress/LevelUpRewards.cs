/*
 * Pays level-up rewards and keeps the last level paid as a single number. EarnLevelUpReward checks
 * the asked level against that number and the player's level, hands out the currencies and a card
 * pack, and then moves the number up. Serialize writes it into the same storage it was read from.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.CardPacks;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Progress;

/// <summary>Pays each level's reward once, when its presentation closes.</summary>
public sealed class LevelUpRewards(StorageDictionary storage, GameState gameState, BuildingCardPackManager buildingCardPackManager) : IStorable
{
    private const string LastRewardedLevelKey = "LastRewardedLevel";

    /// <summary>
    /// Starts at 1 when nothing is saved, so the first level that can be paid is 2.
    /// </summary>
    public int LastRewardedLevel { get; private set; } = storage.Get(LastRewardedLevelKey, 1);

    public void EarnLevelUpReward(int level)
    {
        if (level <= LastRewardedLevel)
        {
            Log.Warning($"Can't earn reward for level {level}, as it was already rewarded.");
            return;
        }

        if (gameState.Level < level)
        {
            Log.Warning($"Can't earn level reward for level {level}, as the player has not reached this level yet.");
            return;
        }

        // A gap is logged but still paid: after level 3, a call for 5 pays level 5 only.
        if (level != LastRewardedLevel + 1)
        {
            Log.Warning($"The player has skipped a level up reward (LastRewardedLevel = {LastRewardedLevel}, level = {level}).");
        }

        gameState.EarnCurrencies(gameState.GetLevelProperties(level).Reward, CurrenciesEarnedReason.LevelUp);
        buildingCardPackManager.EarnLevelUpBuildingCardPack(level);
        LastRewardedLevel = level;
    }

    public StorageDictionary Serialize()
    {
        storage.Set(LastRewardedLevelKey, LastRewardedLevel);
        return storage;
    }
}
