/*
 * Turns pack definitions into drawn cards. Generating a pack puts its guaranteed buildings first
 * and then calls Draw once for each random query, which weighs the candidates and picks until the
 * query's amount is reached. The validity check runs the same draws and throws the cards away,
 * whereas GetAllBuildingsInPack lists the candidates without drawing.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Configuration;

namespace Quenbay.Gameplay.Features.CardPacks;

/// <summary>Draws the cards of a pack from the catalogue.</summary>
public sealed class BuildingCardPackGenerator(BuildingPropertiesList catalogue)
{
    public static WeightedList<BuildingProperties> Weigh(IEnumerable<BuildingProperties> buildings)
    {
        var weighted = new WeightedList<BuildingProperties>();
        foreach (var building in buildings)
        {
            weighted.Add(building, building.CardPackWeight);
        }

        return weighted;
    }

    public BuildingCardPackCollection GenerateBuildingCardPacks(BuildingCardPackProperties pack) => new([GenerateBuildingCardPack(pack)]);

    public BuildingCardPackCollection GenerateBuildingCardPacks(BuildingCardPackBoxProperties box) =>
        new(box.BuildingCardPackProperties.Select(GenerateBuildingCardPack));

    public BuildingCardPack GenerateBuildingCardPack(BuildingCardPackProperties pack) =>
        new(pack, [.. pack.GuaranteedBuildings, .. DrawEachQuery(pack, "").SelectMany(drawn => drawn)]);

    /// <summary>Makes real draws, so a query that may draw nothing answers by chance.</summary>
    public bool CanGenerateValidBuildingCardPack(BuildingCardPackProperties pack) =>
        DrawEachQuery(pack, "CheckIsValid: ").All(drawn => drawn.Count > 0);

    /// <summary>
    /// The union drops duplicates, so a guaranteed building that a query also matches is listed
    /// once.
    /// </summary>
    public List<BuildingProperties> GetAllBuildingsInPack(BuildingCardPackProperties pack) =>
        [.. Enumerable.Union(pack.GuaranteedBuildings, pack.RandomBuildingQueries.SelectMany(GetCandidates))];

    /// <summary>
    /// Lazy: a query is drawn only when the caller asks for it, so the validity check stops at the
    /// first empty draw. The context is only for the log; the first query of a pack "a" gives
    /// "a_RandomBuildingQueries_0".
    /// </summary>
    private IEnumerable<List<BuildingProperties>> DrawEachQuery(BuildingCardPackProperties pack, string contextPrefix)
    {
        for (var i = 0; i < pack.RandomBuildingQueries.Count; i++)
        {
            yield return Draw(pack.RandomBuildingQueries[i], $"{contextPrefix}{pack.BaseKey}_{nameof(pack.RandomBuildingQueries)}_{i}");
        }
    }

    /// <summary>No building comes twice until every candidate has come once.</summary>
    private List<BuildingProperties> Draw(BuildingQuery query, string context)
    {
        var candidates = GetCandidates(query);
        // A query without candidates is logged and adds no cards, while the rest of the pack is
        // still drawn.
        if (candidates.Count == 0)
        {
            Log.Error("There are no buildings available for BuildingCardPackProperties " + context);
            return [];
        }

        // No range means one card.
        var amount = query.AmountRange?.PickRandom() ?? 1;
        var drawn = new List<BuildingProperties>();
        var pickList = Weigh(candidates);
        // With three candidates and an amount of five, the first three picks take each building
        // once, the list is refilled, and the last two picks are two different buildings.
        while (drawn.Count < amount && pickList.Count > 0)
        {
            var building = pickList.PickRandom()!;
            drawn.Add(building);
            pickList.RemoveAll(building);
            if (pickList.Count == 0)
            {
                pickList = Weigh(candidates);
            }
        }

        return drawn;
    }

    /// <summary>
    /// Limits the query to buildings available to card packs, for draws and listings alike.
    /// </summary>
    private List<BuildingProperties> GetCandidates(BuildingQuery query) => catalogue.GetBuildings(BuildingAvailability.BuildingCardPack, query);
}
