/*
 * Reads a chest item that pays a single currency, where the name of the balance group itself says
 * which one. Renaming such a group therefore changes what the chest pays.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Chests.Configuration;

/// <summary>An item that pays the currency it is named after.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class TreasureChestCurrencyItemProperties(IPropertyDictionary group) : TreasureChestItemProperties(group)
{
    public const string PropertiesType = "treasureChestCurrencyItem";

    private const string VisibleOddsItemKey = "visibleOddsItem";

    public CurrencyType CurrencyType { get; } = group.BaseKey.ToCurrencyType();

    /// <summary>The currency whose picture the contents list shows.</summary>
    [BalanceProperty(VisibleOddsItemKey, RequiredKey = false, ParseType = typeof(string))]
    public CurrencyType VisibleOddsItem { get; } = group.GetOptionalProperty(VisibleOddsItemKey, group.BaseKey).ToCurrencyType();

    public static List<TreasureChestCurrencyItemProperties> CreateAllNested(IPropertyDictionary chest) =>
        chest.GetAllNestedPropertyDictionariesWithType(PropertiesType, item => new TreasureChestCurrencyItemProperties(item));
}
