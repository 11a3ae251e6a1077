/*
 * Adds the name of a pack variant to the event specs and saves it with them. Only the name is
 * kept; StarterPackEvent looks up the contents in the balance properties when it resolves its
 * dependencies.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Features.Events.Specs;

namespace Quenbay.Gameplay.Features.Events.StarterPacks;

/// <summary>Which variant of the starter pack is on offer.</summary>
public sealed class StarterPackEventSpecs : EventSpecs
{
    private const string StarterPackVariantKey = "StarterPackVariant";

    public StarterPackEventSpecs(string identifier, string? assetKey, string starterPackVariant)
        : base(identifier, assetKey)
    {
        StarterPackVariant = starterPackVariant;
    }

    public StarterPackEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        StarterPackVariant = storage.Get(StarterPackVariantKey, "");
    }

    public string StarterPackVariant { get; }

    /// <summary>
    /// Switching the active variant makes the specs unequal, while editing a variant's contents
    /// does not.
    /// </summary>
    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is StarterPackEventSpecs specs && StarterPackVariant == specs.StarterPackVariant;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(StarterPackVariantKey, StarterPackVariant);
        return storage;
    }
}
