/*
 * Carries the identifier fragment by which SingleIAPItemSaleEvent finds its product, and includes
 * it in comparison and saving.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.Sales;

/// <summary>Names the one store product that is on sale by a piece of its identifier.</summary>
public sealed class SingleIAPItemSaleEventSpecs : EventSpecs
{
    private const string IAPSuffixKey = "IAPSuffix";

    public SingleIAPItemSaleEventSpecs(string identifier, string? assetKey, string iapSuffix)
        : base(identifier, assetKey)
    {
        IAPSuffix = iapSuffix;
    }

    public SingleIAPItemSaleEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        IAPSuffix = storage.Get(IAPSuffixKey, "");
    }

    /// <summary>
    /// Matched by an ordinal Contains, so case counts and the fragment may stand anywhere in the
    /// product identifier, not just at its end. The event accepts updated specs only if this is
    /// unchanged.
    /// </summary>
    public string IAPSuffix { get; }

    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is SingleIAPItemSaleEventSpecs specs && IAPSuffix == specs.IAPSuffix;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(IAPSuffixKey, IAPSuffix);
        return storage;
    }
}
