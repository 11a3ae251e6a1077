/*
 * Adds the base key of a balance record to the specs of an event and carries it through saving,
 * loading and comparison, so that two events alike in all else still differ when their settings
 * come from different records.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.Features.Events.Specs;

/// <summary>The specs of an event whose settings are a record of the balance file.</summary>
public sealed class PropertiesEventSpecs : EventSpecs
{
    private const string PropertiesBaseKeyKey = "BaseKey";

    public PropertiesEventSpecs(string identifier, string? assetKey, string propertiesBaseKey)
        : base(identifier, assetKey)
    {
        PropertiesBaseKey = propertiesBaseKey;
    }

    public PropertiesEventSpecs(StorageDictionary storage)
        : base(storage)
    {
        // A save without this key loads as an empty string, not as null.
        PropertiesBaseKey = storage.Get(PropertiesBaseKeyKey, "");
    }

    public string PropertiesBaseKey { get; }

    public override bool Equals(EventSpecs? other) =>
        base.Equals(other) && other is PropertiesEventSpecs specs && PropertiesBaseKey == specs.PropertiesBaseKey;

    public override StorageDictionary Serialize()
    {
        var storage = base.Serialize();
        storage.Set(PropertiesBaseKeyKey, PropertiesBaseKey);
        return storage;
    }
}
