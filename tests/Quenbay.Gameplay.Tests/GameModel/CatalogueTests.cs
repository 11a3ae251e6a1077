/*
 * Checks the order and the lookups of the building catalogue in a real game fixture. Expected
 * lists are filtered from the catalogue itself, so they follow the balance when buildings are
 * added. The extra path in the fixture shares its road type with an existing one, and the first
 * test expects the resulting error to be the only one.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Testing;

namespace Quenbay.Gameplay.Tests.GameModel;

public sealed class CatalogueTests : IDisposable
{
    // A second path, after the shipped one.
    private readonly GameFixture _game = new("""
        Footway.type = road
        Footway.roadType = Path
        Footway.interactionMask = Path
        Footway.blocksX = 1
        Footway.blocksY = 1
        Footway.mirrorable = false
        Footway.surface = AnyTypeOfLand
        """);

    private BuildingPropertiesList Catalogue => _game.Game.Properties.BuildingPropertiesList;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Buildings_are_listed_kind_by_kind_and_each_lookup_keeps_to_its_kind()
    {
        // A kind missing from this array would get index -1 and be expected in front of all
        // others.
        BuildingType[] kindOrder = [BuildingType.Commercial, BuildingType.Community, BuildingType.Decoration, BuildingType.Landmark, BuildingType.Residential];
        var kinds = Catalogue.AllBuildingProperties.Select(building => building.BuildingType).ToList();
        var wonder = Catalogue.AllWonderProperties[0];

        // Sorting leaves a list that is already in order unchanged, so equality proves the
        // grouping; the order within a kind is not checked.
        Assert.Equal([.. kinds.OrderBy(kind => Array.IndexOf(kindOrder, kind))], kinds);
        // A wonder's key gives null here without logging anything, as the exact error list below
        // shows.
        Assert.Null(Catalogue.GetBuildingProperties(wonder.BaseKey));
        Assert.Same(wonder, Catalogue.GetStaticBuildingProperties(wonder.BaseKey));
        Assert.Same(wonder, Catalogue.GetGridTileProperties(wonder.BaseKey));
        // The road listed first keeps the type; Footway only causes the error.
        Assert.Equal("Path", Catalogue.GetRoadProperties(RoadType.Path)?.BaseKey);
        Assert.Equal(["Duplicate RoadProperties found for RoadType: Path"], _game.Errors);
    }

    [Fact]
    public void Queries_hold_every_asked_flag_and_skip_unknown_keys_with_an_error()
    {
        var all = Catalogue.AllBuildingProperties;
        var inPacks = Catalogue.GetBuildings(BuildingAvailability.BuildingCardPack, BuildingType.AllRegularBuildings);
        // Asked for alone, Nowhere means an availability of exactly that value, not merely one
        // that contains it.
        var nowhere = Catalogue.GetBuildings(BuildingAvailability.Nowhere, BuildingType.AllBuildings);
        var houses = Catalogue.GetBuildings(BuildingAvailability.Nowhere | BuildingAvailability.Chest, BuildingType.Residential);

        Assert.Equal(
            [.. all.Where(building => building.Availability.HasFlag(BuildingAvailability.BuildingCardPack) && building.BuildingType != BuildingType.Landmark)],
            inPacks);
        Assert.Equal([.. all.Where(building => building.Availability == BuildingAvailability.Nowhere)], nowhere);
        Assert.All(houses, house => Assert.Equal((BuildingType.Residential, true), (house.BuildingType, house.Availability.HasFlag(BuildingAvailability.Chest))));
        // Assert.All passes on an empty list, so this keeps the check above from proving nothing.
        Assert.NotEmpty(houses);
        Assert.Equal([all[0], all[1]], Catalogue.GetAllBuildingProperties([all[0].BaseKey, "nothing", all[1].BaseKey]));
        Assert.Contains("Invalid key for BuildingProperties: 'nothing'", _game.Errors);
    }
}
