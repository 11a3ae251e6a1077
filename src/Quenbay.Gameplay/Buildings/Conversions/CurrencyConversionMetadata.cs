namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>A recipe, and whether it may be started now.</summary>
public readonly record struct CurrencyConversionMetadata(BuildingCurrencyConversionProperties Properties, bool Available);
