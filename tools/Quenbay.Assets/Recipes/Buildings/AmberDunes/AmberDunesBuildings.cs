/*
 * Registers the region's recipes with a book. Define makes one shelf from the book, a group name
 * and the kit's style, then hands it a key, a number and a static method for each building. The
 * methods are passed as delegates, so the geometry lives in Homes, Businesses, Amenities and
 * Sights, and adding a building means writing a recipe there and one line here.
 */
namespace Quenbay.Assets.Recipes.Buildings.AmberDunes;

/// <summary>The buildings of Amber Dunes.</summary>
internal sealed class AmberDunesBuildings : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "buildings2", AmberDunesKit.Style);

        // The number matches the one the recipe passes to Lot, here 1 and Lot(1) in AdobeHut, so
        // change both together. DhowWharf is the exception, as it calls no Lot.
        shelf.Add("adobe_hut", 1, Homes.AdobeHut);
        // Dyed goes with the recipes that read Dye1 to Dye3, and lists as many dyes as the recipe
        // uses: two here, three for the others.
        shelf.Add("nomad_tent", 1, Homes.NomadTent).Dyed(Dyes.Red, Dyes.Cream);
        shelf.Add("courtyard_house", 2, Homes.CourtyardHouse);
        shelf.Add("dome_house", 2, Homes.DomeHouse).Dyed(Dyes.Cream, Dyes.Blue, Dyes.Teal);
        shelf.Add("pueblo", 2, Homes.Pueblo);
        shelf.Add("wind_tower_house", 2, Homes.WindTowerHouse);
        shelf.Add("riad", 3, Homes.Riad).Dyed(Dyes.Coral, Dyes.Teal, Dyes.Indigo);
        shelf.Add("kasbah", 3, Homes.Kasbah);
        shelf.Add("sultans_palace", 4, Homes.SultansPalace);

        shelf.Add("spice_stall", 1, Businesses.SpiceStall);
        shelf.Add("pottery", 1, Businesses.Pottery);
        shelf.Add("date_grove", 2, Businesses.DateGrove);
        shelf.Add("carpet_shop", 2, Businesses.CarpetShop).Dyed(Dyes.Cream, Dyes.Violet, Dyes.Red);
        shelf.Add("tea_house", 2, Businesses.TeaHouse);
        shelf.Add("dhow_wharf", 2, Businesses.DhowWharf);
        shelf.Add("oil_pump", 2, Businesses.OilPump);
        shelf.Add("grand_bazaar", 3, Businesses.GrandBazaar);
        shelf.Add("caravanserai", 3, Businesses.Caravanserai);
        shelf.Add("mirage_hotel", 3, Businesses.MirageHotel);

        shelf.Add("village_well", 1, Amenities.VillageWell);
        shelf.Add("water_wheel", 2, Amenities.WaterWheel);
        shelf.Add("bathhouse", 2, Amenities.Bathhouse);
        shelf.Add("observatory", 3, Amenities.Observatory);
        shelf.Add("great_library", 3, Amenities.GreatLibrary);

        shelf.Add("cactus_garden", 1, Sights.CactusGarden);
        shelf.Add("obelisk", 1, Sights.Obelisk);
        shelf.Add("magic_lamp", 1, Sights.MagicLamp);
        shelf.Add("oasis_pool", 2, Sights.OasisPool);
        shelf.Add("spiral_tower", 2, Sights.SpiralTower);
        shelf.Add("sphinx", 3, Sights.Sphinx);
    }
}
