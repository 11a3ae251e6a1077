/*
 * Turns one configuration group into an ordered list of currency packs. The two factory methods
 * differ only in the group key they read, so cash and gold share one type and one way of parsing.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.Shop.Bundles;

/// <summary>The shop's packs of one currency, in the order in which they are shown.</summary>
[BalancePropertyClass(CashGroupKey, isBaseKey: true)]
[BalancePropertyClass(GoldGroupKey, isBaseKey: true)]
public sealed class CurrencyIapsProperties(IPropertyDictionary group)
{
    private const string CashGroupKey = "cashIaps";
    private const string GoldGroupKey = "goldIaps";

    /// <summary>
    /// A pack's position here becomes the Index of its bundle in ShopManager, so reordering the
    /// configuration renumbers the bundles.
    /// </summary>
    public IReadOnlyList<CurrencyIapProperties> IapProperties { get; } =
        group.GetAllNestedPropertyDictionariesWithType(CurrencyIapProperties.TypeName, pack => new CurrencyIapProperties(pack));

    public static CurrencyIapsProperties CreateCashIaps(IPropertyDictionaryRoot root) => new(root.GetPropertyDictionary(CashGroupKey));

    public static CurrencyIapsProperties CreateGoldIaps(IPropertyDictionaryRoot root) => new(root.GetPropertyDictionary(GoldGroupKey));
}
