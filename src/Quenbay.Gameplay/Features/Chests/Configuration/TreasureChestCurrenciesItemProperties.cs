/*
 * Reads a chest item whose payout is split among several currencies. One balance list feeds two
 * views of the same data: weights by currency name for the draw, and parsed currency types for
 * code that needs to know what may come out.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>An item that pays single units, each drawn by weight from a set of currencies.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class TreasureChestCurrenciesItemProperties : TreasureChestItemProperties
{
    public const string PropertiesType = "treasureChestCurrenciesItem";

    private const string VisibleOddsItemKey = "visibleOddsItem";
    private const string WeightedCurrenciesKey = "weightedCurrencies";

    public TreasureChestCurrenciesItemProperties(IPropertyDictionary group)
        : base(group)
    {
        VisibleOddsItem = group.GetProperty<TreasureChestContentsCollageType>(VisibleOddsItemKey);
        // Each pair is a currency name and its relative weight; the weights need not add up to 1.
        // With weights 3 and 1, the first currency is drawn three times in four on average.
        var pairs = group.GetPropertyList<KeyValuePair<string, float>>(WeightedCurrenciesKey);
        foreach (var (currency, weight) in pairs)
        {
            WeightedCurrencies.Add(currency, weight);
        }

        // Keeps the order and any repeats of the balance list, and is built from the pairs rather
        // than from WeightedCurrencies, so it does not depend on what the weighted list accepts.
        CurrencyTypes = [.. pairs.Select(pair => pair.Key.ToCurrencyType())];
    }

    [BalanceProperty(VisibleOddsItemKey)]
    public TreasureChestContentsCollageType VisibleOddsItem { get; }

    /// <summary>A weight of about zero is left out of the draw, though its currency stays in <see cref="CurrencyTypes"/>.</summary>
    [BalanceProperty(WeightedCurrenciesKey, ParseType = typeof(IReadOnlyList<KeyValuePair<string, float>>))]
    public WeightedList<string> WeightedCurrencies { get; } = new();

    public IReadOnlyList<CurrencyType> CurrencyTypes { get; }

    public static List<TreasureChestCurrenciesItemProperties> CreateAllNested(IPropertyDictionary chest) =>
        chest.GetAllNestedPropertyDictionariesWithType(PropertiesType, item => new TreasureChestCurrenciesItemProperties(item));
}
