/*
 * Gates a recipe on its availability and the building's level, then hands it to the building's own
 * conversion.
 */
namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>Starting a recipe, which works alike for every kind of building.</summary>
public static class CurrencyConversionBuildingExtensions
{
    public static bool CanStartCurrencyConversion(this ICurrencyConversionBuilding building, CurrencyConversionMetadata recipe) =>
        recipe.Available && building.CurrentLevel >= recipe.Properties.BuildingUnlockLevel;

    public static void StartCurrencyConversion(this ICurrencyConversionBuilding building, CurrencyConversionMetadata recipe)
    {
        if (building.CanStartCurrencyConversion(recipe))
        {
            // The result is dropped, as false can also mean that the player may still start it by
            // topping up.
            building.CurrencyConversion.TryStartConversion(recipe.Properties);
        }
    }
}
