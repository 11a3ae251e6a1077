/*
 * Maps chests, shop tabs, walkers and roads to their counterparts by explicit switches, so that
 * the numeric values of the enumerations need not agree. A value without a counterpart does not
 * throw: the chest conversion logs a warning, and the others go through CannotConvert, which logs
 * an error and returns the fallback that they chose.
 */
using System.Globalization;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.Chests;
using Quenbay.Gameplay.Features.CityLife;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Utilities;

/// <summary>Conversions between the game's enumerations. A value without a counterpart is logged and gives a fixed fallback.</summary>
public static class EnumConversions
{
    public static CurrencyType ToCurrencyType(this TreasureChestType chestType)
    {
        switch (chestType)
        {
            case TreasureChestType.Wooden:
                return CurrencyType.WoodenTreasureChest;
            case TreasureChestType.Silver:
                return CurrencyType.SilverTreasureChest;
            case TreasureChestType.Gold:
                return CurrencyType.GoldTreasureChest;
            case TreasureChestType.Platinum:
                return CurrencyType.PlatinumTreasureChest;
            default:
                Log.Warning($"No {nameof(CurrencyType)} found for {nameof(TreasureChestType)} {chestType}.");
                return CurrencyType.Unknown;
        }
    }

    public static CurrencyType ToCurrencyType(this ShopMenuTabs shopMenuTab) => shopMenuTab switch
    {
        ShopMenuTabs.Gold => CurrencyType.Gold,
        ShopMenuTabs.Cash => CurrencyType.Cash,
        _ => CannotConvert(shopMenuTab, CurrencyType.Unknown),
    };

    /// <summary>
    /// The inverse of ToWalkerType for the three listed pairs, so a new pair belongs in both. An
    /// unlisted walker becomes Road, which converts back to Car and not to the value it came from.
    /// </summary>
    public static RoadType ToRoadType(this WalkerType walkerType) => walkerType switch
    {
        WalkerType.Pedestrian => RoadType.Path,
        WalkerType.Car => RoadType.Road,
        WalkerType.Boat => RoadType.River,
        _ => CannotConvert(walkerType, RoadType.Road),
    };

    public static WalkerType ToWalkerType(this RoadType roadType) => roadType switch
    {
        RoadType.Path => WalkerType.Pedestrian,
        RoadType.Road => WalkerType.Car,
        RoadType.River => WalkerType.Boat,
        _ => CannotConvert(roadType, WalkerType.Car),
    };

    /// <summary>
    /// The key is the member's number, so renaming a member keeps its key, while renumbering it
    /// changes the key.
    /// </summary>
    public static string ToGameStatsKey(this WalkerType walkerType) => ((int)walkerType).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the fallback so that the call can stand as the last arm of a switch expression.
    /// </summary>
    private static TTo CannotConvert<TFrom, TTo>(TFrom value, TTo fallback)
    {
        Log.Error($"Cannot convert {typeof(TFrom).Name} to {typeof(TTo).Name}: {value}");
        return fallback;
    }
}
