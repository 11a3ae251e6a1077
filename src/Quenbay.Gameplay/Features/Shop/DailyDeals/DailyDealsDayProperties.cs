/*
 * Reads what the four deals offer on one calendar day. DailyDealsManagerProperties collects these
 * entries into a list, and DailyDealsManager picks one by day index and passes its values to the
 * deals it creates. Buildings are looked up in the catalogue when the entry is read, whereas store
 * products stay as names that the special deal receives together with the store.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.DailyDeals;

/// <summary>One day of the deal calendar.</summary>
[BalancePropertyClass(TypeName, isBaseKey: false)]
public sealed class DailyDealsDayProperties(IPropertyDictionary node, BuildingPropertiesList catalogue)
{
    /// <summary>
    /// The calendar is gathered by this type name, so a nested node of another type does not become
    /// a day.
    /// </summary>
    public const string TypeName = "dailyDealsDay";

    private const string VideoDealHigherBuildingRarityKey = "videoDealHigherBuildingRarity";
    private const string VideoDealHigherBuildingRarityChanceKey = "videoDealHigherBuildingRarityChance";
    private const string CashDealBuildingKey = "cashDealBuilding";
    private const string CashDealDiscountPercentageKey = "cashDealDiscountPercentage";
    private const string GoldDealBuildingKey = "goldDealBuilding";
    private const string GoldDealDiscountPercentageKey = "goldDealDiscountPercentage";
    private const string SpecialDealIapIdentifierKey = "specialDealIapIdentifier";
    private const string SpecialDealOriginalPriceIdentifierKey = "specialDealOriginalPriceIdentifier";

    public string BaseKey { get; } = node.BaseKey;

    /// <summary>
    /// Passed to the video deal together with the chance below. Unlike the cash and gold deals, the
    /// video deal has no fixed building in this entry.
    /// </summary>
    [BalanceProperty(VideoDealHigherBuildingRarityKey)]
    public BuildingRarity VideoDealHigherBuildingRarity { get; } = node.GetProperty<BuildingRarity>(VideoDealHigherBuildingRarityKey);

    /// <summary>From 0 to 1.</summary>
    [BalanceProperty(VideoDealHigherBuildingRarityChanceKey)]
    public float VideoDealHigherBuildingRarityChance { get; } = node.GetProperty<float>(VideoDealHigherBuildingRarityChanceKey);

    /// <summary>
    /// When null, the cash deal still exists but is not valid: its name is empty, its cost is zero
    /// cash and its Purchase does nothing.
    /// </summary>
    [BalanceProperty(CashDealBuildingKey)]
    public BuildingProperties? CashDealBuilding { get; } = node.GetBuildingProperties(catalogue, CashDealBuildingKey);

    /// <summary>The share taken off the price: 0.25 takes a quarter off.</summary>
    [BalanceProperty(CashDealDiscountPercentageKey)]
    public decimal CashDealDiscountPercentage { get; } = node.GetProperty<decimal>(CashDealDiscountPercentageKey);

    /// <summary>
    /// The price is in the building's own construction currency. A building that costs cash would
    /// make the deal in this slot report the type Cash.
    /// </summary>
    [BalanceProperty(GoldDealBuildingKey)]
    public BuildingProperties? GoldDealBuilding { get; } = node.GetBuildingProperties(catalogue, GoldDealBuildingKey);

    /// <summary>
    /// A share like the cash discount, and the reduced price is rounded up: 0.25 off a price of 333
    /// gives 249.75, so the player pays 250.
    /// </summary>
    [BalanceProperty(GoldDealDiscountPercentageKey)]
    public decimal GoldDealDiscountPercentage { get; } = node.GetProperty<decimal>(GoldDealDiscountPercentageKey);

    /// <summary>The game product name of the special deal's store product.</summary>
    [BalanceProperty(SpecialDealIapIdentifierKey)]
    public string SpecialDealIapIdentifier { get; } = node.GetProperty<string>(SpecialDealIapIdentifierKey);

    /// <summary>The game product name of the product whose price is shown struck out.</summary>
    [BalanceProperty(SpecialDealOriginalPriceIdentifierKey)]
    public string SpecialDealOriginalPriceIdentifier { get; } = node.GetProperty<string>(SpecialDealOriginalPriceIdentifierKey);
}
