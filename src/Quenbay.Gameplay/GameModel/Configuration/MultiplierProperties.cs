/*
 * Loads a factor for each multiplier type from one balance group and applies it to numbers and
 * currencies. The constructor fills a table once, GetMultiplier reads it, and the MultiplyProperty
 * overloads build on that, differing in how they round and limit the result.
 */
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>Factors that records apply to their values as they load, so that one key can retune a whole family of prices.</summary>
[BalancePropertyClass(PropertiesBaseKey, isBaseKey: true)]
[BalanceHiddenEnumProperties(typeof(MultiplierType), typeof(decimal), MultiplierType.None)]
public sealed class MultiplierProperties
{
    public const string PropertiesBaseKey = "multipliers";

    private readonly Dictionary<MultiplierType, decimal> _multipliers;

    public MultiplierProperties(IPropertyDictionaryRoot root)
    {
        var group = root.GetPropertyDictionary(PropertiesBaseKey);
        // A missing key gives 1, which leaves values unchanged. Two enumeration members with the
        // same number would make ToDictionary throw on the duplicate key.
        _multipliers = Enum.GetValues<MultiplierType>()
            .ToDictionary(type => type, type => group.GetOptionalProperty(type.ToString().ToFirstLower(), 1m));
    }

    /// <summary>
    /// None is answered without the table, so nothing in the file can give it another factor.
    /// </summary>
    public decimal GetMultiplier(MultiplierType type) => type == MultiplierType.None ? 1m : _multipliers[type];

    /// <summary>
    /// The cast selects the long overload and so avoids endless recursion. A product beyond the int
    /// range is clamped, so 4,000,000,000 becomes 2,147,483,647.
    /// </summary>
    public int MultiplyProperty(int baseValue, MultiplierType type) => int.CreateSaturating(MultiplyProperty((long)baseValue, type));

    /// <summary>
    /// Asks for rounding up, so a fractional product such as 10 × 1.01 = 10.1 is meant to end at
    /// 11.
    /// </summary>
    public long MultiplyProperty(long baseValue, MultiplierType type) =>
        Currency.Multiply(baseValue, GetMultiplier(type), RoundingMethod.Ceiling);

    public decimal MultiplyProperty(decimal baseValue, MultiplierType type) => baseValue * GetMultiplier(type);

    public Currencies MultiplyProperty(Currencies baseCurrencies, string currencyToMultiply, MultiplierType type) =>
        baseCurrencies.Multiply(currencyToMultiply, GetMultiplier(type));

    public Currency MultiplyProperty(Currency baseCurrency, MultiplierType type) =>
        baseCurrency with { Value = MultiplyProperty(baseCurrency.Value, type) };

    /// <summary>
    /// The currency's name picks the factor; a currency that is neither gold nor cash comes back
    /// unchanged.
    /// </summary>
    public Currency MultiplyProperty(Currency currency, MultiplierType cashMultiplier, MultiplierType goldMultiplier) =>
        currency.Name switch
        {
            nameof(CurrencyType.Gold) => currency * GetMultiplier(goldMultiplier),
            nameof(CurrencyType.Cash) => currency * GetMultiplier(cashMultiplier),
            _ => currency,
        };
}
