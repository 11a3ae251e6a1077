using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every building gives the city something, and on each island a rarer building of a kind gives more for its ground than the
/// commoner ones of that kind: more people for a home, more cash a collection for a business, whose longer work suits a player who comes by less often, more happiness for a park.
/// </summary>
public sealed class EconomyRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var buildings = content.Properties.BuildingPropertiesList.AllBuildingProperties
            .Where(building => building.BuildingType is BuildingType.Residential or BuildingType.Commercial or BuildingType.Community
                or BuildingType.Decoration or BuildingType.Landmark)
            .ToList();
        foreach (var building in buildings.Where(building => Worth(building) <= 0))
        {
            yield return $"{building.BaseKey}: gives the city nothing at its first level";
        }

        foreach (var kind in buildings.Where(building => building.BuildingType != BuildingType.Landmark)
                     .GroupBy(building => (building.GameOrigin, building.BuildingType)))
        {
            var byRarity = kind.GroupBy(building => building.BuildingRarity)
                .OrderBy(rarity => rarity.Key)
                .Select(rarity => (Rarity: rarity.Key, Worth: rarity.Average(WorthPerCell)))
                .ToList();
            foreach (var (commoner, rarer) in byRarity.Zip(byRarity.Skip(1)))
            {
                if (rarer.Worth <= commoner.Worth)
                {
                    yield return $"{kind.Key.BuildingType} of {kind.Key.GameOrigin}: {rarer.Rarity} ones give no more for their ground than {commoner.Rarity} ones";
                }
            }
        }
    }

    private static double WorthPerCell(BuildingProperties building) => Worth(building) / (building.Size.U * building.Size.V);

    /// <summary>What the building gives at its first level: people, cash a collection, happiness or its boost.</summary>
    private static double Worth(BuildingProperties building) => building switch
    {
        ResidentialBuildingProperties home => home.PeoplePerLevel.FirstOrDefault(),
        CommercialBuildingProperties business => business.GetProfit(1).GetCurrency(nameof(CurrencyType.Cash)).Value,
        HappinessBuildingProperties park => park.HappinessPerLevel.FirstOrDefault(),
        LandmarkBuildingProperties landmark => landmark.BoostPercentagePerLevel.FirstOrDefault() * landmark.BoostTilesPerLevel.FirstOrDefault(),
        _ => 0,
    };
}
