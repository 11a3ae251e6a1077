using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.GameModel.Rewards;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>Draws what one bought special daily deal pack holds, within the pack's budget.</summary>
public sealed class SpecialDailyDealGenerator(GameState gameState, BuildingPropertiesList buildingPropertiesList)
{
    /// <summary>The reward is given out also when it is empty, which is when the result is false.</summary>
    public bool TryGenerateSpecialDailyDealPack(SpecialDailyDealPackProperties pack, out Reward reward)
    {
        var budget = pack.Budget;
        List<BuildingProperties> buildings = [];
        var currencies = new Currencies();

        // Each pass draws every affordable entry at most once, in weighted order. A pass that adds nothing would repeat
        // itself for ever, so it ends the draw.
        var addedInPass = true;
        while (budget > 0 && addedInPass)
        {
            addedInPass = false;
            var pickList = CreateRewardsPickList(pack, budget);
            while (budget > 0 && pickList.Count > 0)
            {
                var entry = pickList.PickWeightedRandom(candidate => candidate.Weight)!;
                pickList.Remove(entry);
                if (entry.Value <= budget && TryAddReward(buildings, ref currencies, entry))
                {
                    budget -= entry.Value;
                    addedInPass = true;
                }
            }
        }

        reward = new Reward(currencies, buildings);
        return !reward.IsEmpty;
    }

    /// <summary>The entries that the budget still covers. Entries of no value would never use it up, so they are left out.</summary>
    internal static List<SpecialDailyDealRewardBaseProperties> CreateRewardsPickList(SpecialDailyDealPackProperties pack, decimal budgetRemaining) =>
        [.. pack.AllEntries.Where(entry => entry.Value > 0 && entry.Value <= budgetRemaining)];

    internal bool TryAddReward(List<BuildingProperties> buildings, ref Currencies currencies, SpecialDailyDealRewardBaseProperties? entry)
    {
        switch (entry)
        {
            case SpecialDailyDealBuildingProperties building:
                if (PickBuilding(building.Rarity) is not { } picked)
                {
                    return false;
                }

                buildings.Add(picked);
                return true;
            case SpecialDailyDealCurrencyProperties currency:
                currencies += new Currency(currency.CurrencyType, currency.Amount);
                return true;
            default:
                Log.Error($"Unknown {nameof(SpecialDailyDealRewardBaseProperties)}: {entry?.GetType().Name ?? "Null"}");
                return false;
        }
    }

    internal BuildingProperties? PickBuilding(BuildingRarity rarity) =>
        buildingPropertiesList.GetBuildings(building => building.Availability.HasFlag(BuildingAvailability.DailyDeal)
                && (building.BuildingType & BuildingType.AllRegularNoDecoBuildings) != 0
                && building.BuildingRarity == rarity
                && building.UnlockLevel <= gameState.Level)
            .PickRandom();
}
