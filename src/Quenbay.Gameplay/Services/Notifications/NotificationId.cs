/*
 * Numbers the subjects of notifications. NotificationData casts the value to int for the id it
 * exposes, so changing a number here changes that id.
 */
namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>What a notification is about.</summary>
public enum NotificationId
{
    Crash = 0,
    CommercialBuildingsReady = 1,
    ComeBack = 2,
    DailyRewards = 3,
    TreasureChests = 4,
    CurrencyConversionReady = 5,
    PresentsEvent = 6,
    ForgeConversionReady = 7,
    MultipliedXPEvent = 8,
    ExpansionSaleEvent = 9,
    IslandSaleEvent = 10,
    KeyTradeEvent = 11,
    WondersEvent = 12,
    LuckySpinEvent = 13,
    CurrencyConversionEvent = 14,
    CitySituation = 15,
    WonderConversionReady = 16,
    BuildingDyeLevelUnlocked = 17,
    Test = 100,
}
