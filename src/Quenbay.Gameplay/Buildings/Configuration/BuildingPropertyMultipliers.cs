/*
 * Bundles the six MultiplierType values that apply to one kind of building: cash, gold and
 * duration, first for construction and then for upgrades. Code that prices or times a building can
 * take such a set instead of branching on the kind. The filled sets pass their arguments by
 * position and all six share one type, so a swapped pair would still compile and scale the wrong
 * amount.
 */
using Quenbay.Gameplay.GameModel.Configuration;

namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>Which multipliers scale the prices and durations of a kind of building.</summary>
public readonly record struct BuildingPropertyMultipliers(
    MultiplierType ConstructionCash,
    MultiplierType ConstructionGold,
    MultiplierType ConstructionDuration,
    MultiplierType UpgradeCash,
    MultiplierType UpgradeGold,
    MultiplierType UpgradeDuration)
{
    /// <summary>
    /// As the default value, it holds in all six places the MultiplierType whose number is zero.
    /// </summary>
    public static readonly BuildingPropertyMultipliers None = default;

    public static readonly BuildingPropertyMultipliers Residential = new(
        MultiplierType.ResidentialCashCostConstruction,
        MultiplierType.ResidentialGoldCostConstruction,
        MultiplierType.ResidentialConstructionTime,
        MultiplierType.ResidentialCashCostUpgrade,
        MultiplierType.ResidentialInstantGoldCostUpgrade,
        MultiplierType.ResidentialUpgradeTime);

    public static readonly BuildingPropertyMultipliers Commercial = new(
        MultiplierType.CommercialCashCostConstruction,
        MultiplierType.CommercialGoldCostConstruction,
        MultiplierType.CommercialConstructionTime,
        MultiplierType.CommercialCashCostUpgrade,
        MultiplierType.CommercialInstantGoldCostUpgrade,
        MultiplierType.CommercialUpgradeTime);

    public static readonly BuildingPropertyMultipliers Community = new(
        MultiplierType.CommunityCashCostConstruction,
        MultiplierType.CommunityGoldCostConstruction,
        MultiplierType.CommunityConstructionTime,
        MultiplierType.CommunityCashCostUpgrade,
        MultiplierType.CommunityInstantGoldCostUpgrade,
        MultiplierType.CommunityUpgradeTime);
}
