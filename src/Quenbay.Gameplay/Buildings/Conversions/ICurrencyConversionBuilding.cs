namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>A building that offers the recipes of its kind.</summary>
public interface ICurrencyConversionBuilding : IBuilding
{
    CurrencyConversion CurrencyConversion { get; }

    CurrencyConversionType CurrencyConversionType { get; }
}
