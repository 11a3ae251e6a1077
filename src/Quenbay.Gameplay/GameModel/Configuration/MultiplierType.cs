/*
 * Names the factors that MultiplierProperties loads. The member names are also the balance keys
 * once their first letter is lowered, so renaming a member makes its old key go unread and its
 * factor fall back to 1.
 */
namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>The families of balance values that have a multiplier.</summary>
public enum MultiplierType
{
    /// <summary>
    /// Means that no factor applies; it is left out of the described keys.
    /// </summary>
    None = 0,
    ExpansionCashCost = 1,
    ResidentialInstantGoldCostUpgrade = 2,
    CommercialInstantGoldCostUpgrade = 3,
    CommunityInstantGoldCostUpgrade = 4,
    ResidentialCashCostUpgrade = 5,
    CommercialCashCostUpgrade = 6,
    CommunityCashCostUpgrade = 7,
    LevelUpCashReward = 8,
    UpspeedGoldCost = 9,
    CommercialBuildingProfit = 10,
    XP = 11,
    ResidentialCashCostConstruction = 12,
    CommercialCashCostConstruction = 13,
    CommunityCashCostConstruction = 14,
    ResidentialGoldCostConstruction = 15,
    CommercialGoldCostConstruction = 16,
    CommunityGoldCostConstruction = 17,
    ResidentialConstructionTime = 18,
    CommercialConstructionTime = 19,
    CommunityConstructionTime = 20,
    ResidentialUpgradeTime = 21,
    CommercialUpgradeTime = 22,
    CommunityUpgradeTime = 23,
    CommercialBuildingProfitTime = 24,
}
