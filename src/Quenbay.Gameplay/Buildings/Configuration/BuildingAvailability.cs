namespace Quenbay.Gameplay.Buildings.Configuration;

/// <summary>Where a building can be obtained.</summary>
[Flags]
public enum BuildingAvailability
{
    Nowhere = 0,
    Chest = 1,
    BuildingCardPack = 2,
    DailyDeal = 4,
    BuildingMergeReward = 8,
}
