/*
 * Takes event settings through the real save format and compares them with the originals, then
 * checks discount rounding and the defaults for missing data. Kinds supplies pairs that differ in
 * one respect, built partly with the Building and Upgrade helpers, and the theory runs the same
 * checks on each pair.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Saving.Codec;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Presents;
using Quenbay.Gameplay.Features.Events.Sales;
using Quenbay.Gameplay.Features.Events.Specs;
using Quenbay.Gameplay.Features.Events.StarterPacks;
using Quenbay.Gameplay.Features.Events.Wonders;
using Quenbay.Gameplay.GameModel.Economy;
using static Quenbay.Gameplay.Features.Events.Sales.UpgradeSaleEventSpecs;

namespace Quenbay.Gameplay.Tests.Events;

/// <summary>
/// The settings of each kind of event. Equality decides whether a changed server entry may update a running event, so a field
/// that it overlooked would keep an event on stale settings, and one that the save dropped would change an event on reload.
/// </summary>
public sealed class EventKindSpecsTests
{
    /// <summary>Each kind's specs, and the same specs with one field of their own changed.</summary>
    public static TheoryData<EventSpecs, EventSpecs> Kinds => new()
    {
        { new MultiplierEventSpecs("R-1", "xp", 2), new MultiplierEventSpecs("R-1", "xp", 3) },
        { Building(BuildingSaleEventSpecs.BuildingCostType.Gold), Building(BuildingSaleEventSpecs.BuildingCostType.Cash) },
        { Building(buildingType: BuildingType.Residential | BuildingType.Community), Building(buildingType: BuildingType.Community) },
        { Upgrade(UpgradeSaleBuildingType.CashAndLandmark), Upgrade(UpgradeSaleBuildingType.Landmark) },
        { Upgrade(discount: BuildingEventDiscountType.InstantPrice), Upgrade(discount: BuildingEventDiscountType.PurchaseAndInstantPrice) },
        { new ExpansionSaleEventSpecs("R-4", "land", 0.8m, ExpansionSaleEvent.DiscountType.Gold), new ExpansionSaleEventSpecs("R-4", "land", 0.8m, ExpansionSaleEvent.DiscountType.CashAndGold) },
        { new CurrencyIAPSaleEventSpecs("R-5", "", CurrencyIAPSaleEvent.IAPSaleType.Gold), new CurrencyIAPSaleEventSpecs("R-5", "", CurrencyIAPSaleEvent.IAPSaleType.Cash) },
        { new PropertiesEventSpecs("R-6", "spin", "luckyWheel"), new PropertiesEventSpecs("R-6", "spin", "otherWheel") },
        { new SingleIAPItemSaleEventSpecs("R-7", "", "chest_gold"), new SingleIAPItemSaleEventSpecs("R-7", "", "chest_silver") },
        { new StarterPackEventSpecs("L-1", "", "standard"), new StarterPackEventSpecs("L-1", "", "deluxe") },
        { new PresentsEventSpecs("R-8", "presents"), new WondersEventSpecs("R-8", "presents") },
        { new CurrencyConversionEventSpecs("R-9", "forge"), new CurrencyConversionEventSpecs("R-9", "forge2") },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Specs_come_back_equal_from_their_save_and_differ_in_any_field_of_their_own(EventSpecs specs, EventSpecs changed)
    {
        // The specs are written to bytes and read back, not just copied through a dictionary, so a
        // value that the codec cannot carry is caught as well.
        var saved = SaveWriter.Encode(specs.Serialize().InternalDictionary);
        var node = new StorageDictionary((Dictionary<string, object?>)new SaveReader(new MemoryStream(saved)).DeserializeObject()!);
        // Creates the same class as the original from its saved node. Each kind therefore needs a
        // public constructor that accepts a StorageDictionary, or this throws.
        var restored = (EventSpecs)Activator.CreateInstance(specs.GetType(), node)!;

        Assert.True(restored.Equals(specs));
        Assert.True(specs.Equals(restored));
        // The pair of presents and wonders holds the same identifier and artwork in two classes,
        // so equality must take the type into account too. Both directions are checked to keep it
        // symmetric.
        Assert.False(specs.Equals(changed));
        Assert.False(changed.Equals(specs));
        Assert.False(specs.Equals(null));
    }

    [Fact]
    public void A_discount_rounds_halves_to_even_never_below_one_and_missing_saved_types_read_as_their_defaults()
    {
        var half = Upgrade(multiplier: 0.5m);
        // Half of 7 is 3.5, which lies midway and goes to the even neighbour 4.
        Assert.Equal(Currency.GoldCurrency(4), half.GetDiscountedCurrency(Currency.GoldCurrency(7)));
        // A tenth of 1 is 0.1 and would round to 0, so the lower limit raises it to 1 and the item
        // does not become free.
        Assert.Equal(Currency.CashCurrency(1), Upgrade(multiplier: 0.1m).GetDiscountedCurrency(Currency.CashCurrency(1)));

        // An empty node stands for a save without these fields: building sales fall back to
        // residential buildings and upgrade sales to those paid in cash.
        Assert.Equal(BuildingType.Residential, new BuildingSaleEventSpecs(new StorageDictionary()).ActiveBuildingType);
        Assert.Equal(UpgradeSaleBuildingType.Cash, new UpgradeSaleEventSpecs(new StorageDictionary()).ActiveBuildingType);
    }

    /// <summary>
    /// The defaults let a row of Kinds name the one setting it varies while the rest stay equal.
    /// </summary>
    private static BuildingSaleEventSpecs Building(
        BuildingSaleEventSpecs.BuildingCostType cost = BuildingSaleEventSpecs.BuildingCostType.Cash, BuildingType buildingType = BuildingType.Residential) =>
        new("R-2", "houses", 0.75m, BuildingEventDiscountType.PurchasePrice, cost, buildingType);

    /// <summary>
    /// Works like Building, and also exposes the multiplier for the rounding test.
    /// </summary>
    private static UpgradeSaleEventSpecs Upgrade(
        UpgradeSaleBuildingType types = UpgradeSaleBuildingType.Cash,
        BuildingEventDiscountType discount = BuildingEventDiscountType.PurchasePrice,
        decimal multiplier = 0.5m) =>
        new("R-3", "upgrades", multiplier, discount, types);
}
