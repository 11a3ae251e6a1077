using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>A store product with what it means in the game: which feature sells it and what it grants.</summary>
public sealed class VorrStoreProduct(StorageDictionary props) : StoreProduct(props)
{
    private const string CategoryKey = "game_category";
    private const string GamePropertiesKey = "properties";
    private const string GameProductNameKey = "game_product_name";
    private const string CurrenciesKey = "currencies";
    private const string BuildingsKey = "buildings";

    public StoreProductCategory Category { get; private set; }

    /// <summary>The name by which a feature finds the product within its category.</summary>
    public string GameProductName { get; private set; } = "";

    public Currencies Currencies { get; private set; } = new();

    public IReadOnlyList<string>? Buildings { get; private set; }

    public bool Is(StoreProductCategory category, string gameProductName) => Category == category && GameProductName == gameProductName;

    public override void Update(StorageDictionary props)
    {
        base.Update(props);
        var gameProperties = ParseGameProperties();
        GameProductName = gameProperties.GetValueOrDefault(GameProductNameKey, "");
        Category = ParseCategory();
        Currencies = gameProperties.TryGetValue(CurrenciesKey, out var text) && Currencies.TryParseStoreProductString(text, out var granted)
            ? granted
            : new Currencies();
        Buildings = gameProperties.GetValueOrDefault(BuildingsKey)?.Split('&');
    }

    /// <summary>At one price, products with gold come last, and smaller contents first.</summary>
    public override int CompareTo(StoreProduct? other)
    {
        var byPrice = base.CompareTo(other);
        return byPrice == 0 && other is VorrStoreProduct product ? Contents(this).CompareTo(Contents(product)) : byPrice;

        static (bool, long) Contents(VorrStoreProduct of) => (of.Currencies.ContainsPositive(CurrencyType.Gold), of.Currencies.SumValues);
    }

    private Dictionary<string, string> ParseGameProperties()
    {
        var gameProperties = new Dictionary<string, string>();
        foreach (var pair in CustomProperties.GetValueOrDefault(GamePropertiesKey)?.Split(',') ?? [])
        {
            if (pair.Split(':') is [var key, var value])
            {
                gameProperties[key] = value;
            }
            else
            {
                Log.Error($"Cannot split IAP property pair '{pair}' into key/value.");
            }
        }

        return gameProperties;
    }

    private StoreProductCategory ParseCategory()
    {
        var text = CustomProperties.GetValueOrDefault(CategoryKey);
        // Only a category's name counts: a plain enum parse would also take a number or a list of names.
        foreach (var category in Enum.GetValues<StoreProductCategory>())
        {
            if (string.Equals(category.ToString(), text, StringComparison.OrdinalIgnoreCase))
            {
                return category;
            }
        }

        Log.Warning($"Missing mapping of GameCategory '{text}' for StoreProduct '{Identifier}'");
        return StoreProductCategory.Unknown;
    }
}
