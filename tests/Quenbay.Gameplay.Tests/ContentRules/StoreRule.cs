/*
 * Checks that what the shop offers can be bought and delivered. FindFaults parses the price-point
 * list once and passes the products to the pack, chest, deal and daily deal checks, while the
 * starting currencies are judged from the game's records alone. The checks yield fault lines
 * lazily, and the collection expression runs them all in order before the method returns. Sells is
 * the lookup that pack and deal checks share. A chest's twin has five cents of slack on its
 * doubled price: for a chest at 4.99, a twin at 2.52 passes and one at 2.53 does not.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.Shop.Store;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>Every offer of the shop can be sold: its products are in the price-point list, with their twins, and the deals have something to give.</summary>
public sealed class StoreRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        // The list is built here because the checks search it again for each pack, chest and deal;
        // a lazy query would create the products anew on every search.
        var products = new PricePointList(Resources.LoadText(PricePointList.ShippedResource)!).Entries.Select(entry => new VorrStoreProduct(entry)).ToList();
        return
        [
            .. PackFaults(content, products), .. ChestFaults(products), .. DealFaults(products), .. DailyDealFaults(content, products),
            .. StartingFaults(content.Properties),
        ];
    }

    /// <summary>
    /// Category and name must match on the same product, since one name may be sold in several
    /// categories.
    /// </summary>
    private static bool Sells(List<VorrStoreProduct> products, StoreProductCategory category, string name) =>
        products.Exists(product => product.Is(category, name));

    /// <summary>
    /// Gold and cash packs are each paired with both categories, so a pack that is missing from the
    /// normal shop and from the sale gives two faults.
    /// </summary>
    private static IEnumerable<string> PackFaults(ShippedContent content, List<VorrStoreProduct> products) =>
        from pack in content.Properties.GoldIapsProperties.IapProperties.Concat(content.Properties.CashIapsProperties.IapProperties)
        from category in new[] { StoreProductCategory.Shop, StoreProductCategory.ShopSale }
        where !Sells(products, category, pack.Identifier)
        select $"{pack.Identifier}: has no {category} product";

    // Without its half-price twin a chest cannot be opened, not even with keys.
    private static IEnumerable<string> ChestFaults(List<VorrStoreProduct> products) =>
        from chest in products.Where(product => product.Category == StoreProductCategory.Chest)
        let twin = products.Find(product => product.Is(StoreProductCategory.ChestOTO, chest.GameProductName))
        where twin is null || twin.DollarPrice * 2 > chest.DollarPrice + 0.05m
        select $"{chest.Identifier}: has no half-price twin";

    /// <summary>
    /// The twin is found by name alone: a deal whose product name is "x" needs "x_original" in the
    /// OriginalPrice category. The two prices are not compared.
    /// </summary>
    private static IEnumerable<string> DealFaults(List<VorrStoreProduct> products) =>
        from deal in products.Where(product => product.Category is StoreProductCategory.SpecialDeal or StoreProductCategory.StarterPack)
        where !Sells(products, StoreProductCategory.OriginalPrice, $"{deal.GameProductName}_original")
        select $"{deal.Identifier}: has no original-price twin";

    private static IEnumerable<string> DailyDealFaults(ShippedContent content, List<VorrStoreProduct> products)
    {
        var deals = content.Properties.DailyDealsManagerProperties;
        // The loop over the days finds nothing to report in an empty calendar, so that case needs
        // a fault of its own.
        if (deals.DailyDealsDayPropertiesList.Count == 0)
        {
            yield return "dailyDeals: the calendar is empty";
        }

        // The first day is held against the local clock at the time of the run; a date that has
        // already begun passes.
        if (deals.FirstDayLocalDate > DateTime.Now)
        {
            yield return "dailyDeals.firstDayDate: lies in the future";
        }

        foreach (var day in deals.DailyDealsDayPropertiesList)
        {
            // Both names are looked up as special daily deals, so the original-price product of a
            // day belongs to that category too, unlike the twins that DealFaults looks for.
            foreach (var name in new[] { day.SpecialDealIapIdentifier, day.SpecialDealOriginalPriceIdentifier })
            {
                if (!Sells(products, StoreProductCategory.SpecialDailyDeal, name))
                {
                    yield return $"{day.BaseKey}: {name} is not a special daily deal product";
                }
            }

            // One pack that lists the sold product is enough. The original-price product needs no
            // pack.
            if (!deals.SpecialDailyDealPackPropertiesList.Any(pack => pack.GameProductNames.Contains(day.SpecialDealIapIdentifier)))
            {
                yield return $"{day.BaseKey}: {day.SpecialDealIapIdentifier} is in no special daily deal pack";
            }

            // A missing building is reported only here, once per day even if both are missing,
            // because the currency checks that follow do not match null.
            if (day.CashDealBuilding is null || day.GoldDealBuilding is null)
            {
                yield return $"{day.BaseKey}: a deal has no building";
            }

            // A deal costs what its building is built for, so each slot needs a building priced in its own currency.
            if (day.CashDealBuilding is { } forCash && !forCash.ConstructionCost.IsMatchingName(CurrencyType.Cash))
            {
                yield return $"{day.BaseKey}: the cash deal's {forCash.BaseKey} is not built for cash";
            }

            if (day.GoldDealBuilding is { } forGold && !forGold.ConstructionCost.IsMatchingName(CurrencyType.Gold))
            {
                yield return $"{day.BaseKey}: the gold deal's {forGold.BaseKey} is not built for gold";
            }

            // The video deal draws only from buildings up to the configured unlock level, so a
            // rarity may exist in the catalogue and still have nothing to offer here.
            if (!HasDailyDealBuildings(content, day.VideoDealHigherBuildingRarity, deals.VideoDealMaxBuildingUnlockLevel))
            {
                yield return $"{day.BaseKey}: no building of rarity {day.VideoDealHigherBuildingRarity} can be drawn";
            }
        }

        foreach (var pack in deals.SpecialDailyDealPackPropertiesList)
        {
            // Packs have no level limit, hence int.MaxValue. Each entry that cannot be drawn gives
            // its own line.
            foreach (var entry in pack.BuildingPropertiesList.Where(entry => !HasDailyDealBuildings(content, entry.Rarity, int.MaxValue)))
            {
                yield return $"{pack.BaseKey}: no building of rarity {entry.Rarity} can be drawn";
            }

            // However many entries are at zero or below, the pack is reported once.
            if (pack.AllEntries.Any(entry => entry.Value <= 0))
            {
                yield return $"{pack.BaseKey}: an entry has no value";
            }
        }
    }

    // The tutorial has the player build the free pack's home, shop and community building before any income comes in.
    private static IEnumerable<string> StartingFaults(Properties properties)
    {
        var starting = properties.StartingCurrenciesProperties;
        // The pack is chosen by its position, so the free tutorial pack must stay first in the
        // list, and the list must not be empty.
        var tutorialPack = properties.BuildingCardPackManagerProperties.ShopBuildingCardPackPropertiesList[0];
        // Only cash prices count. Buildings at 100 cash, 250 cash and 5 gold make a cost of 350,
        // which a starting balance of exactly 350 pays.
        var cost = tutorialPack.GuaranteedBuildings.Sum(building => building.ConstructionCost.IsMatchingName(CurrencyType.Cash) ? building.ConstructionCost.Value : 0);
        if (starting.CashValue < cost)
        {
            yield return $"startingCurrencies.cashValue: {starting.CashValue} does not pay the tutorial's {cost}";
        }

        if (starting.StartingGoldAbTestProperties.GetControlValue() <= 0)
        {
            yield return "startingGoldAbTest.abValues: a new game has no gold to hurry its first building";
        }
    }

    /// <summary>
    /// A single building must meet every condition. Sharing any bit with the type mask is enough,
    /// the level limit is inclusive, and a building with a card pack weight of 0 counts as
    /// impossible to draw.
    /// </summary>
    private static bool HasDailyDealBuildings(ShippedContent content, BuildingRarity rarity, int maxUnlockLevel) =>
        content.Properties.BuildingPropertiesList.AllBuildingProperties.Any(building =>
            building.Availability.HasFlag(BuildingAvailability.DailyDeal) && building.BuildingRarity == rarity
            && (building.BuildingType & BuildingType.AllRegularNoDecoBuildings) != 0 && building.UnlockLevel <= maxUnlockLevel
            && building.CardPackWeight > 0);
}
