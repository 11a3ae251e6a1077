/*
 * Describes an event by identifier and asset key, and serves as the root for more specific specs,
 * whose constructors, Equals and Serialize call up to it before handling their own values.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>The unchanging description of an event: which one it is and where its artwork is.</summary>
public class EventSpecs : IStorable
{
    private const string IdentifierKey = "Identifier";
    private const string AssetKeyKey = "AssetKey";

    private readonly StorageDictionary _storage = new();

    public EventSpecs(string identifier, string? assetKey)
    {
        Identifier = identifier;
        AssetKey = assetKey;
    }

    public EventSpecs(StorageDictionary storage)
        : this(storage.Get(IdentifierKey, ""), storage.Get(AssetKeyKey, ""))
    {
        _storage = storage;
    }

    public string Identifier { get; }

    public string? AssetKey { get; }

    /// <summary>
    /// Null fails the type test, as does an object that is neither of this one's runtime type nor
    /// derived from it.
    /// </summary>
    public virtual bool Equals(EventSpecs? other) =>
        GetType().IsInstanceOfType(other) && Identifier == other.Identifier && AssetKey == other.AssetKey;

    /// <summary>
    /// Returns the object's own dictionary, not a copy; overrides add their keys to that same
    /// instance.
    /// </summary>
    public virtual StorageDictionary Serialize()
    {
        _storage.Set(IdentifierKey, Identifier);
        _storage.SetOrRemove(AssetKeyKey, AssetKey);
        return _storage;
    }
}
