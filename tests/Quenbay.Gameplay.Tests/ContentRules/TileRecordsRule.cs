/*
 * Checks each tile record against the demands of its kind. FindFaults first looks for road types
 * without a record, then runs RulesFor on every record and keeps the demands that do not hold.
 * RulesFor goes from general demands to those of special buildings, and HasRoom tries a building
 * on the island grids, which are built once and shared by all records.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Forge;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Tiles;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every tile record can be placed, every building and piece of scenery has a picture, and every building can be named,
/// merged and dyed as its record promises.
/// </summary>
public sealed class TileRecordsRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var catalogue = content.Properties.BuildingPropertiesList;
        // A lookup allows several islands per origin, and gives an empty sequence for an origin
        // without any, so such a building is reported as having no ground.
        var grids = IslandGroupSetup.LoadAll()
            .SelectMany(islands => islands.Islands).ToLookup(setup => setup.GameOrigin, setup => new IsometricGrid(setup));

        var missingRoads = Enum.GetValues<RoadType>()
            .Where(kind => kind is not (RoadType.None or RoadType.Any) && catalogue.GetRoadProperties(kind) == null)
            .Select(kind => $"road: {kind} has no record");
        var faults =
            from record in catalogue.AllGridTileProperties
            from rule in RulesFor(record, content, grids)
            where !rule.Holds
            select $"{record.BaseKey}: {rule.Demand}";
        return [.. missingRoads, .. faults];
    }

    /// <summary>
    /// Yields each demand together with whether it holds; the caller adds the record's key. A
    /// demand that does not apply to a kind is not yielded at all.
    /// </summary>
    private static IEnumerable<(bool Holds, string Demand)> RulesFor(
        GridTileProperties record, ShippedContent content, ILookup<GameOrigin, IsometricGrid> grids)
    {
        yield return (record.Size is { U: > 0 } size && size.U == size.V, "must be square, because mirroring keeps the area");
        if (record is BaseBuildingProperties or SceneryProperties)
        {
            yield return (SpriteLibrary.Contains(BuildingsAssetCollection.GetSpriteName(record)), "has no picture");
        }

        if (record is SceneryProperties scenery)
        {
            // A power of two has exactly one bit set, so values such as 4 pass, while 0 and a
            // combination such as 6 fail.
            yield return (int.IsPow2((int)scenery.SurfaceType), "must name one exact surface");
            yield return (scenery.GameOrigins.Count > 0 && !scenery.GameOrigins.Contains(GameOrigin.AnyOrNone), "must name exact origins");
        }

        if (record is BaseBuildingProperties named and not ForgeBuildingProperties)
        {
            yield return (content.HasText(named.StringReference), "has no English name");
        }

        // Roads, scenery and other records that are no BuildingProperties have met all their
        // demands by now.
        if (record is not BuildingProperties building)
        {
            yield break;
        }

        yield return (grids[building.GameOrigin].Any(grid => HasRoom(grid, building)), "has no ground to stand on on its own island");
        // An empty key means the building does not evolve; any other key must have led to a
        // record.
        yield return (building.EvolvesToBaseKey is "" || building.EvolvesToBuildingProperties != null, "evolves into an unknown building");
        yield return (!building.DefaultDyeProperties.Any(dye => dye == null), "names an unknown dye");
        if (building.BuildingType != BuildingType.Decoration)
        {
            yield return (building is { MaximumLevel: BuildingProperties.MergedLevel, Destructible: true },
                "needs ten levels and must be destructible to merge");
        }

        if (building is LandmarkBuildingProperties landmark)
        {
            // The list needs one entry more than the maximum level: with 10 levels, 11 entries
            // pass and 10 do not.
            yield return (landmark.BoostTilesPerLevel.Count > building.MaximumLevel, "needs a reach for every level");
        }

        if (building is CommercialBuildingProperties shop)
        {
            yield return (shop.ProfitDurationSecondsPerLevel.All(seconds => seconds > 0), "needs a profit time above 0 at every level");
        }
    }

    /// <summary>
    /// Tries the cells of the whole grid as the record's position and stops at the first where its
    /// full area is open on the required surface. For a 10 by 10 grid the search area is given the
    /// index (9, 9).
    /// </summary>
    private static bool HasRoom(IsometricGrid grid, GridTileProperties record) =>
        new GridArea(new GridIndex(grid.Size.U - 1, grid.Size.V - 1), grid.Size).Indices
            .Any(cell => grid.IsOpenArea(new GridArea(cell, record.Size), record.SurfaceType));
}
