namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Says which groups of the balance file a record is built from.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class BalancePropertyClassAttribute(string key, bool isBaseKey) : Attribute
{
    public string Key { get; set; } = key;

    /// <summary>True when the key is the name of the record's one group, false when it is the type of its groups.</summary>
    public bool IsBaseKey { get; set; } = isBaseKey;
}
