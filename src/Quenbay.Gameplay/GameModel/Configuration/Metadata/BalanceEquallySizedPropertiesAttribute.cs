namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Names lists that must be as long as the first, give or take a stated difference.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalanceEquallySizedPropertiesAttribute(int[] lengthDifferences, params string[] keys) : Attribute
{
    public BalanceEquallySizedPropertiesAttribute(params string[] keys)
        : this(0, keys)
    {
    }

    public BalanceEquallySizedPropertiesAttribute(int lengthDifference, params string[] keys)
        : this([lengthDifference], keys)
    {
    }

    public IReadOnlyList<string> Keys { get; } = keys;

    /// <summary>The last difference serves every key beyond it.</summary>
    public int GetLengthDifference(int index) => lengthDifferences[Math.Min(index, lengthDifferences.Length - 1)];
}
