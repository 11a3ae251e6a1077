namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>The live event, if any, that a recipe belongs to.</summary>
public enum CurrencyConversionGroup
{
    General = 0,
    CurrencyExchangeEvent = 1,
    PresentsEvent = 2,
}
