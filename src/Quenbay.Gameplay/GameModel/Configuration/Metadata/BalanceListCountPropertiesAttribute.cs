/*
 * Holds a length rule for one list key as data; the comparison is left to whoever reads the
 * attribute. Three public constructors each state one kind of rule and pass null for the parts
 * that do not apply. A reader can therefore tell the kinds apart by which properties are set.
 */
namespace Quenbay.Gameplay.GameModel.Configuration.Metadata;

/// <summary>Constrains the length of a list: to be even, or against a number or the length of another list.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class BalanceListCountPropertiesAttribute : Attribute
{
    public BalanceListCountPropertiesAttribute(string key, bool evenCount)
        : this(key, evenCount, null, null, null)
    {
    }

    /// <summary>
    /// The limit is a fixed number: a count of 3 with LessOrEqual describes a list of at most three
    /// items.
    /// </summary>
    public BalanceListCountPropertiesAttribute(string key, int count, MatchType matchType)
        : this(key, null, count, matchType, null)
    {
    }

    /// <summary>
    /// The limit is the length of the list under matchCountKey, so Count stays null.
    /// </summary>
    public BalanceListCountPropertiesAttribute(string key, string matchCountKey, MatchType matchType)
        : this(key, null, null, matchType, matchCountKey)
    {
    }

    /// <summary>
    /// Private, so that a rule cannot mix evenness with a count or name two limits at once.
    /// </summary>
    private BalanceListCountPropertiesAttribute(string key, bool? evenCount, int? count, MatchType? matchType, string? matchCountKey)
    {
        Key = key;
        EvenCount = evenCount;
        Count = count;
        CountMatchType = matchType;
        MatchCountKey = matchCountKey;
    }

    public enum MatchType
    {
        Exact = 0,
        LessOrEqual = 1,
    }

    public string Key { get; }

    public bool? EvenCount { get; }

    public int? Count { get; }

    public MatchType? CountMatchType { get; }

    public string? MatchCountKey { get; }
}
