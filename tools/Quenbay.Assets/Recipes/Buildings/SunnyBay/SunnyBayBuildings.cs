/*
 * Registers the buildings of Sunny Bay on one shelf, each with a key, a size, the method that
 * draws it and, for some, dyes or a frame count. The methods are handed over as delegates and not
 * called here. They come from Homes, Businesses, Amenities and Sights, in that order.
 */
namespace Quenbay.Assets.Recipes.Buildings.SunnyBay;

/// <summary>The buildings of Sunny Bay.</summary>
internal sealed class SunnyBayBuildings : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "buildings1", BuildingStyle.Default);

        // The size has to agree with the recipe: where a method in Homes or Sights calls Lot, it
        // passes the same number. The dyes must agree as well: a home with three reads Dye1 to
        // Dye3, and the beach hut, with two, reads only Dye1 and Dye2.
        shelf.Add("cottage", 1, Homes.Cottage).Dyed(Dyes.Cream, Dyes.Red, Dyes.Blue);
        shelf.Add("beach_hut", 1, Homes.BeachHut).Dyed(Dyes.Sky, Dyes.Blue);
        shelf.Add("family_house", 2, Homes.FamilyHouse).Dyed(Dyes.Butter, Dyes.Red, Dyes.Blue);
        shelf.Add("bungalow", 2, Homes.Bungalow).Dyed(Dyes.Mint, Dyes.Slate, Dyes.Coral);
        shelf.Add("town_houses", 2, Homes.TownHouses).Dyed(Dyes.Rose, Dyes.Teal, Dyes.Sky);
        shelf.Add("apartments", 2, Homes.Apartments).Dyed(Dyes.Coral, Dyes.Teal, Dyes.Blue);
        shelf.Add("villa", 2, Homes.Villa).Dyed(Dyes.Cream, Dyes.Tangerine, Dyes.Blue);
        // The manor and the towers use fixed colours and read no dye, so they are given none.
        shelf.Add("seaview_manor", 3, Homes.SeaviewManor);
        shelf.Add("marina_towers", 3, Homes.MarinaTowers);

        shelf.Add("ice_cream_kiosk", 1, Businesses.IceCreamKiosk).Dyed(Dyes.Mint, Dyes.Rose, Dyes.Pink);
        shelf.Add("fruit_stall", 1, Businesses.FruitStall);
        shelf.Add("bakery", 2, Businesses.Bakery).Dyed(Dyes.Butter, Dyes.Cocoa, Dyes.Pink);
        shelf.Add("cafe", 2, Businesses.Cafe);
        shelf.Add("burger_diner", 2, Businesses.BurgerDiner);
        shelf.Add("fishing_pier", 2, Businesses.FishingPier);
        shelf.Add("windmill", 2, Businesses.Windmill);
        shelf.Add("juice_factory", 3, Businesses.JuiceFactory);
        shelf.Add("cinema", 3, Businesses.Cinema);
        shelf.Add("beach_resort", 4, Businesses.BeachResort).Dyed(Dyes.Cream, Dyes.Tangerine, Dyes.Teal);

        shelf.Add("post_office", 1, Amenities.PostOffice);
        shelf.Add("fire_station", 2, Amenities.FireStation);
        shelf.Add("tennis_court", 2, Amenities.TennisCourt);
        shelf.Add("school", 3, Amenities.School);
        shelf.Add("hospital", 3, Amenities.Hospital);
        shelf.Add("town_hall", 3, Amenities.TownHall);

        shelf.Add("flower_garden", 1, Sights.FlowerGarden);
        shelf.Add("wind_turbine", 1, Sights.WindTurbine);
        shelf.Add("sandcastle", 1, Sights.Sandcastle);
        shelf.Add("park", 2, Sights.Park);
        shelf.Add("fountain", 2, Sights.Fountain);
        shelf.Add("lighthouse", 2, Sights.Lighthouse);
        // One loop turns the wheel by two of its twelve gondolas, 60 degrees, so 24 frames make
        // steps of 2.5 degrees.
        shelf.Add("ferris_wheel", 3, Sights.FerrisWheel).Frames(24);
    }
}
