/*
 * Runs ChestRule against shipped content with one or two balance lines added that break a chest, a
 * wheel streak or a recipe, and looks for the fault that the broken line should cause. Only the
 * beginning of a fault is compared, so the rest of its wording may change, and further faults do
 * not fail a case.
 */
namespace Quenbay.Gameplay.Tests.ContentRules;

public sealed class ChestRuleTests
{
    /// <summary>
    /// In the third case SilverOre is the first and the last of three entries, with weights 4 and
    /// 1, so the repeated name is the fault.
    /// </summary>
    [Theory]
    [InlineData("wooden.buildings.buildingRarities = [Legendary]\nwooden.buildings.buildingTypes = [Landmark]", "wooden.buildings: may pay")]
    [InlineData("gold.legendaryBuildings.visibleOdds = 0.5", "gold.legendaryBuildings: shows odds of 0.5 but is drawn with 0.25")]
    [InlineData("silver.forgeMaterials.weightedCurrencies = [SilverOre,4|GoldOre,2|SilverOre,1]", "silver.forgeMaterials: lists SilverOre twice")]
    [InlineData("silver.forgeMaterials.weightedCurrencies = [SilverOre,4|Cash,2]", "silver.forgeMaterials: Cash is no forge material")]
    [InlineData("streak2.rewards = [Cash,1|Gold,2]", "wheelOfFortune.streak2: has 2 rewards for 12 slices")]
    [InlineData("refineGold.fromCurrency = GoldKey,1", "Gold: the recipes that make GoldKey form a cycle")]
    public void A_broken_chest_wheel_or_recipe_chain_is_reported(string balance, string fault)
    {
        var faults = new ChestRule().FindFaults(new ShippedContent(balance + "\n"));

        Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }
}
