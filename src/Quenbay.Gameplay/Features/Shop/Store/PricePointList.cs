/*
 * Turns price point text into a version number and storage dictionaries with the keys that
 * StoreProduct.Update reads. The constructor does the work: ReadPairs gives ordered key and value
 * pairs, each dotted key is cut into label and field, and SetField stores the field under its
 * product key. A run of pairs with one label fills one entry, so the order of lines matters.
 * Unusable lines and values are skipped, logged or given a fallback, and IsValid tells whether the
 * result looks like a product list.
 */
using System.Globalization;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>The products on sale, as the game ships them or its server sends them: lines of <c>label.field = value</c>.</summary>
public sealed class PricePointList
{
    /// <summary>
    /// Also the result when the version line is missing or holds no integer.
    /// </summary>
    public const int NoVersion = -1;
    public const string DefaultPricepointsAssetName = "defaultpricepoints-android";
    public const string ShippedResource = $"{DefaultPricepointsAssetName}.txt";

    private const string VersionKey = "version";

    private readonly List<StorageDictionary> _entries = [];

    public PricePointList(string text)
    {
        string? currentLabel = null;
        foreach (var (key, value) in ReadPairs(text))
        {
            if (key == VersionKey)
            {
                Version = ParseVersion(value);
            }
            else if (key.LastIndexOf('.') is >= 0 and var dot)
            {
                // Only the preceding label is compared, so a label that returns after another
                // opens a second entry. The null start makes the first label open one too, so the
                // last entry exists below. The last dot cuts: "a.b.name" gives label "a.b" and
                // field "name".
                if (key[..dot] != currentLabel)
                {
                    currentLabel = key[..dot];
                    _entries.Add(new StorageDictionary());
                }

                SetField(_entries[^1], key[(dot + 1)..], value);
            }
        }
    }

    public int Version { get; } = NoVersion;

    /// <summary>Each has the saved form of a product.</summary>
    public IReadOnlyList<StorageDictionary> Entries => _entries;

    /// <summary>
    /// Looks at the first entry alone, which needs a name, a price that parsed and a custom field.
    /// </summary>
    public bool IsValid =>
        _entries is [var first, ..]
        && first.Contains(StoreProduct.IdentifierKey)
        && first.Contains(StoreProduct.PriceKey)
        && first.Contains(StoreProduct.CustomPropertiesKey);

    private static OrderedDictionary<string, string> ReadPairs(string text)
    {
        var pairs = new OrderedDictionary<string, string>();
        foreach (var line in text.Split('\n'))
        {
            // Cuts at the first equals sign only, so "a.description = x=y" keeps "x=y". Trimming
            // also drops the carriage return of Windows line ends.
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var value] && !pairs.TryAdd(key, value))
            {
                Log.Warning($"Result dictionary already contains key '{key}'");
                // The last value wins, but the key keeps its first position, so grouping by label
                // is not disturbed.
                pairs[key] = value;
            }
        }

        return pairs;
    }

    private static int ParseVersion(string value)
    {
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var version))
        {
            return version;
        }

        Log.Error($"Failed to parse pricepoints version '{value}' to int.");
        return NoVersion;
    }

    private static void SetField(StorageDictionary entry, string field, string value)
    {
        switch (field)
        {
            case "name":
                entry.Set(StoreProduct.IdentifierKey, value);
                break;
            case "dollar":
                SetPrice(entry, value, StoreProduct.DollarPriceKey, "$", "USD");
                break;
            case "euro":
                SetPrice(entry, value, StoreProduct.EuroPriceKey, "€", "EUR");
                break;
            case "description":
                entry.Set(StoreProduct.DescriptionKey, value);
                break;
            case "available":
                entry.Set(StoreProduct.AvailableKey, bool.TryParse(value, out var available) && available);
                break;
            case "type":
                entry.SetEnum(StoreProduct.TypeKey, ParseType(value));
                break;
            default:
                // Fields without a case of their own become custom properties, where
                // VorrStoreProduct finds its category and contents.
                entry.GetStorageDict(StoreProduct.CustomPropertiesKey).Set(field, value);
                break;
        }
    }

    /// <summary>
    /// Both currencies write the shared price, text and currency code, so the later of the two
    /// lines decides them. "dollar = 4.5" gives 4.5 and "$ 4.50"; a value that does not parse
    /// changes nothing.
    /// </summary>
    private static void SetPrice(StorageDictionary entry, string value, string referenceKey, string symbol, string currencyCode)
    {
        if (decimal.TryParse(value, NumberStyles.Number, CultureInfo.InvariantCulture, out var price))
        {
            entry.Set(referenceKey, price);
            entry.Set(StoreProduct.PriceKey, price);
            entry.Set(StoreProduct.FormattedPriceKey, string.Create(CultureInfo.InvariantCulture, $"{symbol} {price:0.00}"));
            entry.Set(StoreProduct.CurrencyCodeKey, currencyCode);
        }
    }

    private static IAPType ParseType(string value)
    {
        if (value is not ("consumable" or "subscription"))
        {
            Log.Error($"IAP type string '{value}' is not supported");
        }

        return value == "subscription" ? IAPType.Subscription : IAPType.Consumable;
    }
}
