/*
 * Reads one pack variant from its balance group when constructed and keeps the values unchanged
 * from then on. CreateAllNested makes one for each nested group of this type, and
 * StarterPackProperties files them by BaseKey.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>One variant of the starter pack: what it gives and the store products that price it.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
public sealed class StarterPackContentProperties(IPropertyDictionary group)
{
    public const string PropertiesType = "starterPackContent";

    private const string CurrenciesKey = "currencies";
    private const string OriginalPriceIAPKey = "originalPriceIAP";
    private const string IAPKey = "iap";

    /// <summary>
    /// Saved offers name their variant by this key, so renaming a group makes them fall back to the
    /// active variant.
    /// </summary>
    public string BaseKey { get; } = group.BaseKey;

    [BalanceProperty(CurrenciesKey)]
    public Currencies Currencies { get; } = group.GetProperty<Currencies>(CurrenciesKey);

    /// <summary>The product whose price is shown crossed out.</summary>
    [BalanceProperty(OriginalPriceIAPKey)]
    public string OriginalPriceIAP { get; } = group.GetProperty<string>(OriginalPriceIAPKey);

    /// <summary>
    /// StarterPackEvent compares this with a purchased product's GameProductName to tell that its
    /// own pack was bought.
    /// </summary>
    [BalanceProperty(IAPKey)]
    public string IAP { get; } = group.GetProperty<string>(IAPKey);

    public static List<StarterPackContentProperties> CreateAllNested(IPropertyDictionary parent) =>
        parent.GetAllNestedPropertyDictionariesWithType(PropertiesType, variant => new StarterPackContentProperties(variant));
}
