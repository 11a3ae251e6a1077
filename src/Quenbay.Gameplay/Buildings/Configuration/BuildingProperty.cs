/*
 * Labels for the statistics that BuildingStat pairs with their text; explicit numbers keep each
 * value independent of declaration order.
 */
namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>A statistic that a building shows.</summary>
public enum BuildingProperty
{
    People = 0,
    Employees = 1,
    Profit = 2,
    UpgradeReward = 3,
    TimeUntilProfit = 4,
    Happiness = 5,
    ConstructionReward = 6,
    BoostPercentage = 7,
    BoostReach = 8,
    ExtraUpgradeReward = 9,
    Size = 10,
}
