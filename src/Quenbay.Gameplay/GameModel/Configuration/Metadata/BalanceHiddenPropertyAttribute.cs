namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Names a balance key that a record reads without keeping it in a member of its own.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalanceHiddenPropertyAttribute : BalancePropertyAttribute
{
    public BalanceHiddenPropertyAttribute(string key, Type parseType)
        : base(key) => ParseType = parseType;
}
