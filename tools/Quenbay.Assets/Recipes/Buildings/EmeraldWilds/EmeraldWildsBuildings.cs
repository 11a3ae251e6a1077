/*
 * Registers the island's models by key, footprint and build method. The methods are only handed
 * over here as delegates; the shelf wraps each so that the island's style is set before it draws,
 * and assigns them all to one atlas. Dyed is chained onto the models whose build methods use the
 * dye materials.
 */
namespace Quenbay.Assets.Recipes.Buildings.EmeraldWilds;

/// <summary>The buildings of Emerald Wilds.</summary>
internal sealed class EmeraldWildsBuildings : IRecipeSet
{
    public void Define(RecipeBook book)
    {
        var shelf = new BuildingShelf(book, "buildings4", EmeraldWildsKit.Style);

        // The number matches the first argument of Lot in the build methods that call it, such as
        // 4 for the volcano spa, so resize both together. LagoonBungalow, SurfShack,
        // FloatingMarket and PaddleSteamer lay no Lot.
        shelf.Add("round_hut", 1, Homes.RoundHut);
        shelf.Add("stilt_hut", 1, Homes.StiltHut);
        shelf.Add("bamboo_house", 2, Homes.BambooHouse);
        shelf.Add("lagoon_bungalow", 2, Homes.LagoonBungalow);
        // Three paints, because VerandaHouse uses Dye1, Dye2 and Dye3; SurfShack uses two and gets
        // two.
        shelf.Add("veranda_house", 2, Homes.VerandaHouse).Dyed(Dyes.Mint, Dyes.Red, Dyes.Butter);
        shelf.Add("tree_house", 2, Homes.TreeHouse);
        shelf.Add("horned_lodge", 3, Homes.HornedLodge);
        shelf.Add("canopy_village", 3, Homes.CanopyVillage);
        shelf.Add("waterfall_mansion", 3, Homes.WaterfallMansion);

        shelf.Add("coconut_bar", 1, Businesses.CoconutBar);
        shelf.Add("surf_shack", 1, Businesses.SurfShack).Dyed(Dyes.Teal, Dyes.Tangerine);
        shelf.Add("pineapple_farm", 2, Businesses.PineappleFarm);
        shelf.Add("mask_carver", 2, Businesses.MaskCarver);
        shelf.Add("trading_post", 2, Businesses.TradingPost).Dyed(Dyes.Butter, Dyes.Green, Dyes.Red);
        shelf.Add("floating_market", 2, Businesses.FloatingMarket);
        shelf.Add("chocolate_works", 2, Businesses.ChocolateWorks);
        shelf.Add("rice_terraces", 3, Businesses.RiceTerraces);
        shelf.Add("paddle_steamer", 3, Businesses.PaddleSteamer);
        shelf.Add("volcano_spa", 4, Businesses.VolcanoSpa);

        shelf.Add("ranger_tower", 1, Amenities.RangerTower);
        shelf.Add("drum_circle", 2, Amenities.DrumCircle);
        shelf.Add("explorers_camp", 2, Amenities.ExplorersCamp);
        shelf.Add("butterfly_house", 3, Amenities.ButterflyHouse);
        shelf.Add("elephant_sanctuary", 3, Amenities.ElephantSanctuary);

        shelf.Add("totem", 1, Sights.Totem);
        shelf.Add("giant_flower", 1, Sights.GiantFlower);
        shelf.Add("stone_head", 1, Sights.StoneHead);
        shelf.Add("flamingo_pond", 2, Sights.FlamingoPond);
        shelf.Add("golden_idol", 2, Sights.GoldenIdol);
        shelf.Add("jungle_temple", 3, Sights.JungleTemple);
    }
}
