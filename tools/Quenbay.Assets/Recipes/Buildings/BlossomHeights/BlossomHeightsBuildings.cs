/*
 * Registers the district's buildings on one shelf, pairing a name and a size with the method that
 * draws it. The methods are passed as delegates, so this code calls none of them itself. The shelf
 * carries the default style, which some recipes replace through UseStyle.
 */
namespace Quenbay.Assets.Recipes.Buildings.BlossomHeights;

/// <summary>The buildings of Blossom Heights.</summary>
internal sealed class BlossomHeightsBuildings : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "buildings5", BlossomHeightsKit.Style);

        // For homes, businesses and amenities the number equals the one the recipe gives to Lot,
        // so change both together. Houseboat and ContainerPort lay a Jetty instead.
        shelf.Add("paper_house", 1, Homes.PaperHouse);
        // As many dyes are listed as the recipe uses: CubeHouse draws with Dye1, Dye2 and Dye3,
        // BubbleTea only with the first two.
        shelf.Add("cube_house", 1, Homes.CubeHouse).Dyed(Dyes.Cream, Dyes.Tangerine, Dyes.Slate);
        shelf.Add("garden_house", 2, Homes.GardenHouse);
        shelf.Add("capsule_flats", 2, Homes.CapsuleFlats).Dyed(Dyes.Cream, Dyes.Coral, Dyes.Teal);
        shelf.Add("houseboat", 2, Homes.Houseboat);
        shelf.Add("terrace_flats", 2, Homes.TerraceFlats);
        shelf.Add("glass_tower", 2, Homes.GlassTower).Dyed(Dyes.Tangerine, Dyes.Blue);
        shelf.Add("twisting_tower", 2, Homes.TwistingTower);
        shelf.Add("sky_gardens", 4, Homes.SkyGardens);

        shelf.Add("noodle_bar", 1, Businesses.NoodleBar);
        shelf.Add("bubble_tea", 1, Businesses.BubbleTea).Dyed(Dyes.Rose, Dyes.Violet);
        shelf.Add("corner_store", 2, Businesses.CornerStore).Dyed(Dyes.Cream, Dyes.Green, Dyes.Tangerine);
        shelf.Add("sushi_restaurant", 2, Businesses.SushiRestaurant);
        shelf.Add("arcade", 2, Businesses.Arcade);
        // Both recipes given 24 frames slide a load through a full sine cycle.
        shelf.Add("container_port", 3, Businesses.ContainerPort).Frames(24);
        shelf.Add("robot_factory", 2, Businesses.RobotFactory);
        shelf.Add("shopping_mall", 3, Businesses.ShoppingMall);
        shelf.Add("skybridge_towers", 3, Businesses.SkybridgeTowers);
        shelf.Add("spaceport", 4, Businesses.Spaceport);

        shelf.Add("police_box", 1, Amenities.PoliceBox);
        shelf.Add("dojo", 2, Amenities.Dojo);
        shelf.Add("monorail_station", 3, Amenities.MonorailStation).Frames(24);
        shelf.Add("concert_hall", 3, Amenities.ConcertHall);
        shelf.Add("stadium", 4, Amenities.Stadium);

        shelf.Add("cherry_tree", 1, Sights.CherryTree);
        shelf.Add("lucky_cat", 1, Sights.LuckyCat);
        shelf.Add("water_gate", 1, Sights.WaterGate);
        shelf.Add("koi_garden", 2, Sights.KoiGarden);
        shelf.Add("pagoda", 2, Sights.Pagoda);
        shelf.Add("sky_needle", 3, Sights.SkyNeedle);
    }
}
