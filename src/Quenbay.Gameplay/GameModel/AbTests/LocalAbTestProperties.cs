/*
 * Describes a test and draws from its values, while LocalAbTestManager remembers the result.
 * Subclasses supply the conversion between a value and its saved text.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.GameModel.AbTests;

/// <summary>A local A/B test: the time in which devices join it and its candidate values, of which the first is the control.</summary>
public abstract class LocalAbTestProperties<T>(IPropertyDictionary group)
{
    private const string TestIdKey = "testId";
    private const string StartDateKey = "startDate";
    private const string EndDateKey = "endDate";
    private const string AbValuesKey = "abValues";

    public string BaseKey { get; } = group.BaseKey;

    [BalanceProperty(TestIdKey)]
    public int TestId { get; } = group.GetProperty<int>(TestIdKey);

    [BalanceProperty(StartDateKey)]
    public DateTime StartDate { get; } = group.GetProperty<DateTime>(StartDateKey);

    [BalanceProperty(EndDateKey)]
    public DateTime EndDate { get; } = group.GetProperty<DateTime>(EndDateKey);

    [BalanceProperty(AbValuesKey)]
    public IReadOnlyList<T> AbValues { get; } = group.GetPropertyList<T>(AbValuesKey);

    /// <summary>
    /// The start is included and the end is not, so a test ending at midnight is already over at
    /// midnight.
    /// </summary>
    public bool IsActive => StartDate <= AntiCheatDateTime.UtcNow && AntiCheatDateTime.UtcNow < EndDate;

    /// <summary>
    /// The list needs at least one value, or this throws.
    /// </summary>
    public T GetControlValue() => AbValues[0];

    public T GetAbValue(out string abGroup)
    {
        // Outside the test's time the draw falls back to the control, group A.
        var index = IsActive ? Rng.Range(0, AbValues.Count) : 0;
        abGroup = ToGroup(index);
        return AbValues[index];
    }

    /// <summary>
    /// StringToValue must be able to read this text back, because a recorded assignment is returned
    /// through it.
    /// </summary>
    public abstract string ValueToString(T value);

    public abstract T StringToValue(string text);

    /// <summary>
    /// Index 0 gives "A" and index 2 gives "C".
    /// </summary>
    private static string ToGroup(int index) => char.ToString((char)('A' + index));
}
