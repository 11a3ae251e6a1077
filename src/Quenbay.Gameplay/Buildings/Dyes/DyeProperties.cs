/*
 * Describes one dye, with its colour, price and shop settings, read from a balance node when the
 * object is built. CreateAll makes one object for each node of the dye type, and DyePropertiesList
 * keeps the result for lookups.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>A colour for buildings. Its base key is also the name of its paint-bucket currency.</summary>
[BalancePropertyClass(PropertyTypeKey, isBaseKey: false)]
public sealed class DyeProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "dye";

    private const string HexKey = "hex";
    private const string CurrencyCostKey = "currencyCost";
    private const string PurchaseAmountKey = "purchaseAmount";
    private const string IsPurchasableKey = "isPurchasable";
    private const string ColorIndexKey = "colorIndex";

    /// <summary>
    /// Serves as the dye's identity: BuildingDyeData saves it and compares dyes by it, so renaming
    /// a key in the balance makes saved choices of that dye load as unset.
    /// </summary>
    public string BaseKey { get; } = node.BaseKey;

    [BalanceProperty(HexKey)]
    public Color Color { get; } = node.GetProperty<Color>(HexKey);

    [BalanceProperty(CurrencyCostKey)]
    public Currency CurrencyCost { get; } = node.GetProperty<Currency>(CurrencyCostKey);

    /// <summary>The buckets that one purchase gives.</summary>
    [BalanceProperty(PurchaseAmountKey)]
    public long PurchaseAmount { get; } = node.GetProperty<long>(PurchaseAmountKey);

    [BalanceProperty(IsPurchasableKey)]
    public bool IsPurchasable { get; } = node.GetProperty<bool>(IsPurchasableKey);

    /// <summary>Its place in the lists of dyes.</summary>
    [BalanceProperty(ColorIndexKey)]
    public int ColorIndex { get; } = node.GetProperty<int>(ColorIndexKey);

    /// <summary>
    /// Keeps the order in which the root returns the nodes; ColorIndex plays no part in it.
    /// </summary>
    public static IReadOnlyList<DyeProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertyTypeKey, node => new DyeProperties(node));
}
