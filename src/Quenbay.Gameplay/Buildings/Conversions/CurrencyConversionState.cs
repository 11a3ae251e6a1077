namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>Whether a conversion is free, running or waiting to be collected.</summary>
public enum CurrencyConversionState
{
    Idle = 0,
    Converting = 1,
    Collectable = 2,
}
