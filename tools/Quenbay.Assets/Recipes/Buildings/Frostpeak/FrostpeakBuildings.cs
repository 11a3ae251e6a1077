/*
 * Registers the set's buildings under string names on one shelf, which is given the book and the
 * kit's style. Each entry pairs a name with a size from 1 to 4 and a method from Homes,
 * Businesses, Amenities or Sights that draws it. Where such a method lays a lot, its cell count
 * has to agree with the size given here.
 */
namespace Quenbay.Assets.Recipes.Buildings.Frostpeak;

/// <summary>The buildings of Frostpeak.</summary>
internal sealed class FrostpeakBuildings : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "buildings3", FrostpeakKit.Style);

        shelf.Add("log_cabin", 1, Homes.LogCabin);
        shelf.Add("igloo", 1, Homes.Igloo);
        // Dyed is given one colour for each dye slot the recipe paints with: AFrame uses Dye1 and
        // Dye2, hence two. A recipe that starts using Dye3 needs a third.
        shelf.Add("a_frame", 2, Homes.AFrame).Dyed(Dyes.Red, Dyes.Cream);
        shelf.Add("chalet", 2, Homes.Chalet);
        shelf.Add("wharf_houses", 2, Homes.WharfHouses).Dyed(Dyes.Red, Dyes.Butter, Dyes.Blue);
        shelf.Add("timber_house", 2, Homes.TimberHouse).Dyed(Dyes.Cream, Dyes.Red, Dyes.Green);
        shelf.Add("longhouse", 3, Homes.Longhouse);
        shelf.Add("aurora_domes", 3, Homes.AuroraDomes);
        shelf.Add("winter_castle", 4, Homes.WinterCastle);

        shelf.Add("cocoa_stand", 1, Businesses.CocoaStand);
        shelf.Add("smokehouse", 1, Businesses.Smokehouse);
        shelf.Add("ski_shop", 2, Businesses.SkiShop).Dyed(Dyes.Blue, Dyes.Slate, Dyes.Red);
        shelf.Add("sawmill", 2, Businesses.Sawmill);
        shelf.Add("toy_workshop", 2, Businesses.ToyWorkshop).Dyed(Dyes.Green, Dyes.Red, Dyes.Butter);
        shelf.Add("trawler_dock", 2, Businesses.TrawlerDock);
        shelf.Add("gingerbread_shop", 2, Businesses.GingerbreadShop);
        // Frames is set here and for cable_car, whose Moving parts travel along a path; other
        // animated recipes, such as the sawmill, are added without it.
        shelf.Add("crystal_mine", 3, Businesses.CrystalMine).Frames(24);
        shelf.Add("cable_car", 3, Businesses.CableCar).Frames(24);
        shelf.Add("alpine_hotel", 4, Businesses.AlpineHotel);

        shelf.Add("sauna", 1, Amenities.Sauna);
        shelf.Add("rescue_station", 2, Amenities.RescueStation);
        shelf.Add("skating_rink", 2, Amenities.SkatingRink);
        shelf.Add("polar_lab", 3, Amenities.PolarLab);
        shelf.Add("stave_hall", 3, Amenities.StaveHall);

        shelf.Add("snowman", 1, Sights.Snowman);
        shelf.Add("festive_fir", 1, Sights.FestiveFir);
        shelf.Add("ice_sculpture", 1, Sights.IceSculpture);
        shelf.Add("hot_spring", 2, Sights.HotSpring);
        shelf.Add("clock_tower", 2, Sights.ClockTower);
        shelf.Add("ski_jump", 3, Sights.SkiJump);
    }
}
