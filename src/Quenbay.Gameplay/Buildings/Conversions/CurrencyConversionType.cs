namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The kind of building that offers a recipe.</summary>
public enum CurrencyConversionType
{
    Residential = 0,
    Commercial = 1,
    Community = 2,
}
