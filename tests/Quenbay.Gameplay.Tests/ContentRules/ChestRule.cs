/*
 * Checks three linked parts of the shipped balance: treasure chests, fortune wheels and the
 * recipes that make the currencies chests cost. FindFaults runs ChestFaults, WheelFaults and
 * ChainFaults in turn and gathers their messages in one list. ChestFaults uses Candidates to learn
 * which buildings an item can pay, and ChainFaults relies on ConversionChainView to trace a
 * chest's price back through the recipes.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.Chests.Configuration;
using Quenbay.Gameplay.Features.Forge.Views;
using Quenbay.Gameplay.Features.Wheel;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every kind of chest is there, shows its real odds and can pay its buildings; the free one never pays a building with a
/// legendary look; the wheels fill twelve slices with both kinds in use; and every key comes from ore by recipes without a cycle.
/// </summary>
public sealed class ChestRule : IContentRule
{
    private const int Slices = 12;

    public IEnumerable<string> FindFaults(ShippedContent content) =>
        [.. ChestFaults(content.Properties), .. WheelFaults(content.Properties), .. ChainFaults(content.Properties)];

    private static IEnumerable<string> ChestFaults(Properties properties)
    {
        var chests = properties.TreasureChestManagerProperties.AllTreasureChestProperties;
        foreach (var type in Enum.GetValues<TreasureChestType>().Where(type => !chests.Any(chest => chest.TreasureChestType == type)))
        {
            yield return $"{type}: no chest of this kind";
        }

        foreach (var chest in chests)
        {
            var name = chest.TreasureChestType.ToString().ToLowerInvariant();
            foreach (var item in chest.AllItemProperties)
            {
                // An item without a chance counts as certain, so it must show odds of 1. The small
                // tolerance lets rounding pass: 0.05 shown against 0.05 drawn is fine, but 0.06
                // against 0.05 is a fault.
                var chance = item.Chance?.Maximum ?? 1;
                if (Math.Abs(item.VisibleOdds - chance) > 0.0001)
                {
                    yield return $"{name}.{item.Key}: shows odds of {item.VisibleOdds} but is drawn with {chance}";
                }
            }

            foreach (var item in chest.BuildingItemProperties)
            {
                var candidates = Candidates(properties.BuildingPropertiesList, item);
                if (candidates.Count == 0)
                {
                    yield return $"{name}.{item.Key}: can draw no building";
                }

                // Find returns null when no candidate looks legendary, also for an empty list, so
                // this check can follow the one above. It names the first such building only.
                if (chest.TreasureChestType == TreasureChestType.Wooden && candidates.Find(building => building.IsVisuallyLegendary) is { } legendary)
                {
                    yield return $"{name}.{item.Key}: may pay {legendary.BaseKey}, which looks legendary";
                }
            }

            // The materials' chances list gives each material one bar with the odds of its one entry.
            foreach (var item in chest.CurrenciesItemProperties)
            {
                // The keys are grouped to find a currency listed twice: each entry has its own
                // weight, so the odds of one entry are not the odds of the currency.
                var names = item.WeightedCurrencies.GetAllKeys();
                foreach (var twice in names.GroupBy(currency => currency).Where(group => group.Count() > 1))
                {
                    yield return $"{name}.{item.Key}: lists {twice.Key} twice, so its chances shown are not those drawn";
                }

                foreach (var other in names.Where(currency => !currency.ToCurrencyType().IsForgeMaterialCurrency()))
                {
                    yield return $"{name}.{item.Key}: {other} is no forge material, so its chances are not shown";
                }
            }

            // The wooden chest is the free one and is exempt from price and product.
            if (chest.TreasureChestType != TreasureChestType.Wooden && (!chest.Cost.IsValid || chest.IAPGameProductName is ""))
            {
                yield return $"{name}: a paid chest needs a price in keys and a product";
            }
        }
    }

    /// <summary>
    /// A building qualifies if it is available from chests, shares at least one type flag with the
    /// item and has one of its rarities. An item that names two types therefore accepts a building
    /// of either.
    /// </summary>
    private static List<BuildingProperties> Candidates(BuildingPropertiesList catalogue, TreasureChestBuildingItemProperties item) =>
        catalogue.GetBuildings(building => building.Availability.HasFlag(BuildingAvailability.Chest)
            && (item.BuildingTypes & building.BuildingType) != 0 && item.BuildingRarities.Contains(building.BuildingRarity));

    private static IEnumerable<string> WheelFaults(Properties properties)
    {
        var list = properties.WheelOfFortunePropertiesList;
        // These wheels are looked up by key, so renaming one in the balance is reported here even
        // if its slices are correct.
        string[] needed = [WheelOfFortuneProperties.PropertiesBaseKey, "luckySpinWheel", "presentsEvent.wheel"];
        foreach (var key in needed.Where(key => list.GetProperties(key) is null))
        {
            yield return $"{key}: the wheel is missing";
        }

        foreach (var wheel in list.AllWheelOfFortuneProperties)
        {
            // Each streak has its own reward list, and each must fill the wheel exactly: 11 or 13
            // rewards are both faults.
            foreach (var streak in wheel.StreakProperties.Where(streak => streak.Rewards.Count != Slices))
            {
                yield return $"{wheel.FullBaseKey}.{streak.BaseKey}: has {streak.Rewards.Count} rewards for {Slices} slices";
            }
        }

        foreach (var kind in Enum.GetValues<WheelOfFortuneType>().Where(kind => !list.AllWheelOfFortuneProperties.Any(wheel => wheel.WheelType == kind)))
        {
            yield return $"{kind}: no wheel of this kind";
        }
    }

    private static IEnumerable<string> ChainFaults(Properties properties)
    {
        // The recipes are gathered once and used for every chest. Chests without a valid cost are
        // skipped, as there is no key to trace.
        var recipes = ConversionChainView.AllRecipes(properties);
        foreach (var chest in properties.TreasureChestManagerProperties.AllTreasureChestProperties.Where(chest => chest.Cost.IsValid))
        {
            var chain = ConversionChainView.FindChain(chest, recipes);
            // No chain means that the recipes loop. Otherwise there must be two steps, one making
            // the key from nuggets and one making nuggets from ore, so the last recipe has to
            // consume a currency whose name ends in "Ore". The count is tested first, which keeps
            // an empty chain from being indexed.
            if (chain is null)
            {
                yield return $"{chest.TreasureChestType}: the recipes that make {chest.Cost.Name} form a cycle";
            }
            else if (chain.Count != 2 || !chain[^1].FromCurrency.Name.EndsWith("Ore", StringComparison.Ordinal))
            {
                yield return $"{chest.TreasureChestType}: {chest.Cost.Name} must come from ore by way of nuggets";
            }
        }
    }
}
