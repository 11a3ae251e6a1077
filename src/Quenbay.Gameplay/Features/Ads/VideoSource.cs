/*
 * Labels the reason for showing an ad with a fixed number. The numbers are written out, so a
 * reason can be added with a new number without shifting the others, and a default value of the
 * type reads as Unknown.
 */
namespace Quenbay.Gameplay.Features.Ads;

/// <summary>Why an ad is shown.</summary>
public enum VideoSource
{
    Unknown = 0,
    CheatMenu = 1,
    Interstitial = 2,
    WheelOfFortuneVideoSpin = 3,
    OpenWoodenChest = 4,
    DoubleWoodenChestReward = 5,
    DoubleDailyReward = 6,
    DoubleOngoingQuestReward = 7,
    DoubleDailyQuestReward = 8,
    WheelOfFortuneVideoCollect = 9,
    AppOpen = 10,
    HUDVideoButton = 11,
    DailyDeal = 12,
    CurrencyConversionSpeedup = 13,
    CurrencyConversionHalveTime = 14,
    BuildingConstructionSpeedup = 15,
    BuildingConstructionHalveTime = 16,
    BuildingUpgradeSpeedup = 17,
    BuildingUpgradeHalveTime = 18,
    BuildingDemolishSpeedup = 19,
    BuildingDemolishHalveTime = 20,
    BuildingUnlockSpeedup = 21,
    BuildingUnlockHalveTime = 22,
    ExpansionSpeedup = 23,
    ExpansionHalveTime = 24,
}
