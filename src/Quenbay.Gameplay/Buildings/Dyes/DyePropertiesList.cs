/*
 * Loads the dyes once and finds them by base key, which is how a saved choice or a paint-bucket
 * currency is turned back into a dye.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Buildings.Dyes;

/// <summary>Every dye, in balance order.</summary>
public sealed class DyePropertiesList
{
    public DyePropertiesList(IPropertyDictionaryRoot root)
    {
        AllDyeProperties = DyeProperties.CreateAll(root);
        PurchasableDyeProperties = AllDyeProperties.Where(dye => dye.IsPurchasable);
    }

    public IReadOnlyList<DyeProperties> AllDyeProperties { get; }

    public IReadOnlyList<DyeProperties> PurchasableDyeProperties { get; }

    public int Count => AllDyeProperties.Count;

    /// <summary>
    /// Counts through all dyes, including those not for sale, so an index here does not fit
    /// PurchasableDyeProperties.
    /// </summary>
    public DyeProperties this[int index] => AllDyeProperties[index];

    /// <summary>
    /// The first match wins; a null or unknown key gives null, not an exception.
    /// </summary>
    public DyeProperties? GetProperties(string? baseKey) => AllDyeProperties.FirstOrDefault(dye => dye.BaseKey == baseKey);

    /// <summary>The dye of a paint-bucket currency.</summary>
    public DyeProperties? GetProperties(Currency currency) => GetProperties(currency.Name);

    public bool TryGetProperties(string? baseKey, [NotNullWhen(true)] out DyeProperties? properties)
    {
        properties = GetProperties(baseKey);
        return properties != null;
    }
}
