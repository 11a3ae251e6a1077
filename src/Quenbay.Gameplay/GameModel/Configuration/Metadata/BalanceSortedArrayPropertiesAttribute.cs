/*
 * Holds the ordering rule for one list key as data and checks nothing itself; the list is named by
 * key, not by member.
 */
namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Constrains the order of a list of numbers.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalanceSortedArrayPropertiesAttribute(string key, bool ascending, bool allowEqual, bool ignoreZeros) : Attribute
{
    public string Key { get; } = key;

    public bool Ascending { get; } = ascending;

    public bool AllowEqual { get; } = allowEqual;

    public bool IgnoreZeros { get; } = ignoreZeros;
}
