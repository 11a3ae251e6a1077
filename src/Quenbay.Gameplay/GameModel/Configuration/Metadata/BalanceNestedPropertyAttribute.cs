namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Describes the keys of a nested group, whose names are listed under another key of the record.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = true)]
public sealed class BalanceNestedPropertyAttribute(string nestedBaseKey, string keysKey, bool requiredKey, Type parseType, bool overridable)
    : Attribute
{
    public string NestedBaseKey { get; } = nestedBaseKey;

    public string KeysKey { get; } = keysKey;

    public bool RequiredKey { get; } = requiredKey;

    public Type ParseType { get; } = parseType;

    public bool Overridable { get; } = overridable;
}
