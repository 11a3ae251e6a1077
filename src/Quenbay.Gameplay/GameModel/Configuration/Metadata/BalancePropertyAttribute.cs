namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Names the balance key that a member of a configuration record is read from.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field, AllowMultiple = true)]
public class BalancePropertyAttribute(string key) : Attribute
{
    public string Key { get; } = key;

    public bool RequiredKey { get; set; } = true;

    /// <summary>The type of the value in the file, where it is not the member's own.</summary>
    public Type? ParseType { get; set; }

    public bool Overridable { get; set; } = true;
}
