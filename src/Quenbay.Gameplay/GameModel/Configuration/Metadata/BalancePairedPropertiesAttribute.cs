namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Names lists that belong together item by item.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalancePairedPropertiesAttribute(params string[] keys) : Attribute
{
    public IReadOnlyList<string> Keys { get; } = keys;
}
