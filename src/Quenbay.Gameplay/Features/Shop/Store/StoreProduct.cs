/*
 * Holds a product's state and converts it to and from a StorageDictionary. Update replaces the
 * whole state from such a dictionary, whether it was saved by Serialize or built by
 * PricePointList, and the constructor goes through it as well. Price, texts and availability can
 * then be set from outside, while identifier, type and reference prices change only through
 * Update. CompareTo lets this product's own prices choose which price of the other it is compared
 * with.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Features.Shop.Store;

/// <summary>A product of the in-app store, with its texts and prices. Its saved form and its price point have the same keys.</summary>
public class StoreProduct : IStorable, IReportedProduct, IComparable<StoreProduct>
{
    /// <summary>
    /// These keys are the saved format: renaming one makes Update fall back to its default for data
    /// saved under the old name.
    /// </summary>
    public const string IdentifierKey = "ProductIdentifier";
    public const string TitleKey = "ProductTitle";
    public const string DescriptionKey = "ProductDescription";
    public const string PriceKey = "ProductPrice";
    public const string CurrencyCodeKey = "ProductCurrencyCode";
    public const string FormattedPriceKey = "ProductFormattedPrice";
    public const string EuroPriceKey = "ProductEuroPrice";
    public const string DollarPriceKey = "ProductDollarPrice";
    public const string CustomPropertiesKey = "CustomProperties";
    public const string AvailableKey = "Available";
    public const string TypeKey = "Type";
    /// <summary>
    /// Stands in when the dictionary has no identifier, so several such products would share it.
    /// </summary>
    public const string UnknownIdentifier = "unknown";

    /// <summary>
    /// Calls the override in a derived class before that class's constructor body runs. Property
    /// initializers have run by then, so they do not wipe what Update sets.
    /// </summary>
    public StoreProduct(StorageDictionary props) => Update(props);

    public bool Available { get; set; }

    public string Identifier { get; private set; } = "";

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>In the currency of <see cref="CurrencyCode"/>.</summary>
    public decimal Price { get; set; }

    public string CurrencyCode { get; set; } = "";

    public string FormattedPrice { get; set; } = "";

    public decimal DollarPrice { get; private set; }

    public decimal EuroPrice { get; private set; }

    public IReadOnlyDictionary<string, string> CustomProperties { get; private set; } = new Dictionary<string, string>();

    public IAPType Type { get; private set; }

    /// <summary>
    /// Missing keys reset their property to the default instead of keeping the old value, so a
    /// partial dictionary cannot be used to patch a product.
    /// </summary>
    public virtual void Update(StorageDictionary props)
    {
        Identifier = props.Get(IdentifierKey, UnknownIdentifier);
        Title = props.Get(TitleKey, "");
        Description = props.Get(DescriptionKey, "");
        Price = props.Get(PriceKey, 0m);
        CurrencyCode = props.Get(CurrencyCodeKey, "");
        FormattedPrice = props.Get(FormattedPriceKey, "");
        EuroPrice = props.Get(EuroPriceKey, 0m);
        DollarPrice = props.Get(DollarPriceKey, 0m);
        CustomProperties = props.GetDictionary<string>(CustomPropertiesKey);
        // A product is unavailable unless its dictionary says otherwise.
        Available = props.Get(AvailableKey, false);
        Type = props.GetEnum(TypeKey, IAPType.Consumable);
    }

    /// <summary>Orders by the first price that this product has: the local one, euros, dollars.</summary>
    public virtual int CompareTo(StoreProduct? other) => other switch
    {
        null => 1,
        _ when Price > 0 => Price.CompareTo(other.Price),
        _ when EuroPrice > 0 => EuroPrice.CompareTo(other.EuroPrice),
        _ when DollarPrice > 0 => DollarPrice.CompareTo(other.DollarPrice),
        _ => 0,
    };

    /// <summary>
    /// Must write each key that Update reads, or the value is lost on reload. VorrStoreProduct
    /// needs no keys of its own here, because it derives its values from the custom properties
    /// again.
    /// </summary>
    public StorageDictionary Serialize()
    {
        var props = new StorageDictionary();
        props.Set(IdentifierKey, Identifier);
        props.Set(TitleKey, Title);
        props.Set(DescriptionKey, Description);
        props.Set(PriceKey, Price);
        props.Set(CurrencyCodeKey, CurrencyCode);
        props.Set(FormattedPriceKey, FormattedPrice);
        props.Set(EuroPriceKey, EuroPrice);
        props.Set(DollarPriceKey, DollarPrice);
        props.Set(CustomPropertiesKey, CustomProperties);
        props.Set(AvailableKey, Available);
        props.SetEnum(TypeKey, Type);
        return props;
    }

    public override string ToString() => $"[StoreProduct: {Identifier}; Available: {Available}]";
}
