using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>A colour for buildings. Its base key is also the name of its paint-bucket currency.</summary>
public sealed class DyeProperties(IPropertyDictionary node)
{
    public const string PropertyTypeKey = "dye";

    public string BaseKey { get; } = node.BaseKey;

    public Color Color { get; } = node.GetProperty<Color>("hex");

    public Currency CurrencyCost { get; } = node.GetProperty<Currency>("currencyCost");

    /// <summary>The buckets that one purchase gives.</summary>
    public long PurchaseAmount { get; } = node.GetProperty<long>("purchaseAmount");

    public bool IsPurchasable { get; } = node.GetProperty<bool>("isPurchasable");

    /// <summary>Its place in the lists of dyes.</summary>
    public int ColorIndex { get; } = node.GetProperty<int>("colorIndex");

    public static IReadOnlyList<DyeProperties> CreateAll(IPropertyDictionaryRoot root) =>
        root.GetPropertyDictionariesWithType(PropertyTypeKey, node => new DyeProperties(node));
}
