using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class BuildingRecordTests : IDisposable
{
    // Two houses with uneven multipliers: one with the ten levels of a merge and one with nine.
    private readonly GameFixture _game = new("""
        multipliers.residentialCashCostConstruction = 1.5
        multipliers.residentialConstructionTime = 1.5
        multipliers.residentialUpgradeTime = 0.5
        multipliers.xP = 1.5
        ten_levels.type = residential
        ten_levels.game = Vorr1
        ten_levels.rarity = Rare
        ten_levels.blocksX = 1
        ten_levels.blocksY = 1
        ten_levels.surface = Grass,Water
        ten_levels.constructionCost = [Cash,1003]
        ten_levels.instantConstructionCostGold = [1,1,1,1,1,1,1,1,1,1]
        ten_levels.constructionDurationSeconds = [60,120,181,240,300,0,0,0,0,600]
        ten_levels.constructionXP = [7,20]
        ten_levels.upgradeRewards = [Gold,3|Gold,0]
        ten_levels.demolishDurationSeconds = 5
        ten_levels.evolvesTo = cottage
        ten_levels.defaultDyeColors = [dye_cream,dye_red,dye_blue,dye_mint,dye_pink]
        ten_levels.dyeChannelUnlockLevels = [1,3,5,7,9]
        ten_levels.people = [1]
        nine_levels.type = residential
        nine_levels.game = Vorr1
        nine_levels.rarity = Common
        nine_levels.blocksX = 2
        nine_levels.blocksY = 2
        nine_levels.surface = Grass,Sand
        nine_levels.instantConstructionCostGold = [1,1,1,1,1,1,1,1,1]
        nine_levels.constructionDurationSeconds = [60,60,60,60,60,60,60,60,60]
        nine_levels.demolishDurationSeconds = 5
        nine_levels.evolvesTo = cottage
        nine_levels.people = [1]
        """);

    public void Dispose() => _game.Dispose();

    private BuildingPropertiesList Catalogue => _game.Game.Properties.BuildingPropertiesList;

    [Fact]
    public void A_record_derives_prices_times_rewards_and_dyes_from_its_lists()
    {
        var ten = Catalogue.GetBuildingProperties("ten_levels")!;
        var nine = Catalogue.GetBuildingProperties("nine_levels")!;
        string Describe(Reward reward) => string.Join(" ", [.. reward.Currencies.Select(currency => currency.ToString()), .. reward.Buildings.Select(building => building.BaseKey)]);

        // Construction rounds the price to the nearest even amount and the time up; upgrade times round up.
        Assert.Equal((Currency.CashCurrency(1504), 90, 10), (ten.ConstructionCost, ten.ConstructionDurationSeconds, ten.MaximumLevel));
        Assert.Equal([30, 60, 91, 120, 150, 0, 0, 0, 0, 300], ten.UpgradeDurationsSeconds);

        // Bundle i holds the experience of level i and the extra reward of the level before; the tenth adds the merge building.
        Assert.Equal(Currency.XPCurrency(11), ten.ConstructionReward);
        Assert.Equal(["XP:11", "XP:30 Gold:3", "", "", "", "", "", "", "", "cottage"], ten.UpgradeRewards.Select(Describe));
        Assert.Equal(Enumerable.Repeat("", 9), nine.UpgradeRewards.Select(Describe));
        Assert.Equal((Currency.XPCurrency(0), false), (nine.ConstructionReward, nine.ConstructionCost.IsValid));

        // A building that may stand in the water never looks for a road.
        Assert.Equal((false, true), (ten.CheckForRoad, nine.CheckForRoad));
        Assert.Equal((3, "[ten_levels]"), (ten.DyeableChannelsCount, ten.StringReference));
        Assert.Equal([1, 3, 5], ten.DyeChannelUnlockLevels);
        Assert.Equal("cottage", ten.EvolvesToBuildingProperties?.BaseKey);
    }
}
