using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Conversions;

/// <summary>A recipe: what goes in, what comes out and how long it takes.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public class CurrencyConversionProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "currencyConversion";

    private const string FromCurrencyKey = "fromCurrency";
    private const string ToCurrencyKey = "toCurrency";
    private const string TimeInSecondsKey = "timeInSeconds";

    /// <summary>Invalid for a recipe that is free.</summary>
    [BalanceProperty(FromCurrencyKey, RequiredKey = false)]
    public Currency FromCurrency { get; } = node.GetOptionalProperty(FromCurrencyKey, Currency.Invalid);

    [BalanceProperty(ToCurrencyKey)]
    public Currency ToCurrency { get; } = node.GetProperty<Currency>(ToCurrencyKey);

    /// <summary>In seconds.</summary>
    [BalanceProperty(TimeInSecondsKey)]
    public float Duration { get; } = node.GetProperty<float>(TimeInSecondsKey);
}
