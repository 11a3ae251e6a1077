/*
 * Adds a decimal factor to the event specs; applied to a price, 0.8 leaves four fifths to pay.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>The specs of an event that multiplies a reward or a price.</summary>
public class MultiplierEventSpecs : EventSpecs
{
    private const string MultiplierKey = "Multiplier";

    public MultiplierEventSpecs(string identifier, string? assetKey, decimal multiplier)
        : base(identifier, assetKey)
    {
        Multiplier = multiplier;
    }

    public MultiplierEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        Multiplier = storage.Get(MultiplierKey, 0m);
    }

    public decimal Multiplier { get; }

    /// <summary>
    /// Decimals compare by value, so 0.5 and 0.50 count as equal.
    /// </summary>
    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is MultiplierEventSpecs specs && Multiplier == specs.Multiplier;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        // The dictionary comes from the base call, so the factor lands beside the identifier and
        // asset key.
        storage.Set(MultiplierKey, Multiplier);
        return storage;
    }
}
