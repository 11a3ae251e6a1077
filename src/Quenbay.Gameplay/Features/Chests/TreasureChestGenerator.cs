/*
 * Draws a chest's contents from its configuration, separately for single currencies, currency
 * groups and buildings. Each item first passes its own chance and gets an amount; currencies then
 * go through AddSingleCurrency, which filters and caps them, while buildings are chosen by the
 * building reward generator. The caller says which events are running, and the same
 * hidden-currency test serves TreasureChest's odds list, so both must keep using it. The result is
 * only filled here; giving it to the player is the manager's work.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;

namespace Quenbay.Gameplay.Features.Chests;

/// <summary>Draws what a chest holds at the moment it is earned.</summary>
public sealed class TreasureChestGenerator(
    FeatureFlagProperties featureFlagProperties, GameState gameState, TreasureChestBuildingRewardGenerator buildingRewardGenerator)
{
    public TreasureChestRewards GenerateTreasureChest(
        TreasureChestProperties chestProperties, bool isVip, bool presentsEventActive, bool wondersEventActive)
    {
        var rewards = new TreasureChestRewards(chestProperties.TreasureChestType, isVip);
        var events = (presentsEventActive, wondersEventActive);
        foreach (var item in chestProperties.CurrencyItemProperties)
        {
            if (TryDrawAmount(item, out var amount))
            {
                AddSingleCurrency(rewards, new Currency(item.Key, amount), events);
            }
        }

        foreach (var item in chestProperties.CurrenciesItemProperties)
        {
            if (TryDrawAmount(item, out var amount))
            {
                AddCurrencies(rewards, item, amount, events);
            }
        }

        foreach (var item in chestProperties.BuildingItemProperties)
        {
            if (TryDrawAmount(item, out var amount))
            {
                rewards.Reward.AddBuildings(buildingRewardGenerator.GetBuildingRewards(amount, item));
            }
        }

        return rewards;
    }

    /// <summary>Whether the currency belongs to an event that is not running, so it is neither paid nor listed.</summary>
    internal static bool IsHiddenEventCurrency(CurrencyType type, (bool Presents, bool Wonders) events) =>
        (!events.Presents && PresentsEvent.IsEventCurrency(type)) || (!events.Wonders && WondersEvent.IsEventCurrency(type));

    private static bool TryDrawAmount(TreasureChestItemProperties item, out int amount)
    {
        amount = 0;
        // The chance is a range that one fresh random value must fall into: with 0 to 0.25, a
        // value of 0.1 pays and 0.6 does not. An item without a chance always pays.
        if (item.Chance is { } chance && !chance.ContainsValue(Rng.Value))
        {
            return false;
        }

        // No configured amount means one. A drawn amount of zero still returns true, and the steps
        // that follow then add nothing.
        amount = item.Amount?.PickRandom() ?? 1;
        return true;
    }

    private void AddCurrencies(TreasureChestRewards rewards, TreasureChestCurrenciesItemProperties item, int amount, (bool, bool) events)
    {
        // A single hidden currency drops the whole group rather than drawing from the rest, which
        // matches how the odds list leaves the group out.
        if (item.CurrencyTypes.Any(type => IsHiddenEventCurrency(type, events)) || amount < 1)
        {
            return;
        }

        for (var unit = 0; unit < amount; unit++)
        {
            // Each unit is a draw of its own, so an amount of 5 may pay three of one currency and
            // two of another. A draw that yields null pays nothing for that unit.
            if (item.WeightedCurrencies.PickRandom() is { } currency)
            {
                AddSingleCurrency(rewards, new Currency(currency, 1), events);
            }
        }
    }

    private void AddSingleCurrency(TreasureChestRewards rewards, Currency currency, (bool, bool) events)
    {
        var type = currency.ToCurrencyType();
        if (IsHiddenEventCurrency(type, events) || (type == CurrencyType.TempCrane && !featureFlagProperties.TemporaryCranesEnabled))
        {
            return;
        }

        if (type == CurrencyType.LevelUp)
        {
            // Levels are capped at what is left to gain when the chest is drawn: at level 48 of
            // 50, a value of 5 becomes 2. At the top level it becomes 0, and the check below drops
            // it.
            currency = currency with { Value = Math.Min(currency.Value, gameState.MaxLevel - gameState.Level) };
        }

        if (currency.IsValid && currency.Value > 0)
        {
            rewards.Reward.Currencies += currency;
        }
    }
}
