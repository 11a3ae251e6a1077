using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>A recipe: what goes in, what comes out and how long it takes.</summary>
public class CurrencyConversionProperties(IPropertyDictionary node)
{
    /// <summary>Invalid for a recipe that is free.</summary>
    public Currency FromCurrency { get; } = node.GetOptionalProperty("fromCurrency", Currency.Invalid);

    public Currency ToCurrency { get; } = node.GetProperty<Currency>("toCurrency");

    /// <summary>In seconds.</summary>
    public float Duration { get; } = node.GetProperty<float>("timeInSeconds");
}
