using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Configuration;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shop;

/// <summary>What a pack promises of a rarity: an exact number, at least some, or up to some.</summary>
public static class CardPackEpicLabel
{
    private const string EpicBuildingKey = "epic_building";

    public static bool IsShown(BuildingCardPackProperties pack, BuildingRarity rarity = BuildingRarity.Epic) =>
        pack.GuaranteedBuildings.Any(building => building.BuildingRarity == rarity)
        || pack.RandomBuildingQueries.Any(query => query.Rarities?.Contains(rarity) == true);

    /// <remarks>
    /// A pack that may hold the rarity but guarantees none reads "up to", never "0": zero would tell the player that it cannot
    /// come at all. A query without an amount range draws one building, so it counts as one here too.
    /// </remarks>
    public static ILocalizedString Describe(BuildingCardPackProperties pack, BuildingRarity rarity = BuildingRarity.Epic)
    {
        var guaranteed = pack.GuaranteedBuildings.Count(building => building.BuildingRarity == rarity);
        var onlyRarity = pack.RandomBuildingQueries.Where(query => query.Rarities is { } rarities && rarities.All(listed => listed == rarity));
        var least = onlyRarity.Sum(query => query.AmountRange?.Minimum ?? 1);
        var most = onlyRarity.Sum(query => query.AmountRange?.Maximum ?? 1);
        var possible = pack.RandomBuildingQueries.Where(query => query.Rarities?.Contains(rarity) == true)
            .Sum(query => query.AmountRange?.Maximum ?? 1);
        var sure = guaranteed + least;
        var upTo = guaranteed + possible;
        return (least == most, sure) switch
        {
            (true, _) when sure > 0 || upTo == 0 => Localization.Format("{0} {1}", Localization.Integer(sure), Localization.PluralKey(EpicBuildingKey, sure)),
            (_, >= 1) => Localization.Format(Localization.Key("at_least_x_of_y"), Localization.Integer(sure), Localization.PluralKey(EpicBuildingKey, sure)),
            _ => Localization.Format(Localization.Key("up_to_x_of_y"), Localization.Integer(upTo), Localization.PluralKey(EpicBuildingKey, upTo)),
        };
    }
}
