/*
 * Keeps one drawn assignment with its value as text, so tests of different value types can share
 * one list and one saved form.
 */
using Quenbay.Foundation.Saving;

namespace Quenbay.Gameplay.GameModel.AbTests;

/// <summary>The group and the value that this device drew in one local test.</summary>
public sealed record LocalAbTest(int Id, string Group, string Value) : IStorable
{
    private const string IdStorageKey = "Id";
    private const string GroupStorageKey = "Group";
    private const string ValueStorageKey = "Value";

    /// <summary>
    /// Missing entries become -1, "?" and an empty value instead of failing.
    /// </summary>
    public LocalAbTest(StorageDictionary storage)
        : this(storage.Get(IdStorageKey, -1), storage.Get(GroupStorageKey, "?"), storage.Get(ValueStorageKey, ""))
    {
    }

    public StorageDictionary Serialize()
    {
        var storage = new StorageDictionary();
        storage.Set(IdStorageKey, Id);
        storage.Set(GroupStorageKey, Group);
        storage.Set(ValueStorageKey, Value);
        return storage;
    }

    /// <summary>
    /// Id 12 in group B gives "12B", whatever the device's culture.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{Id}{Group}");
}
