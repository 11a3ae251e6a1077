using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Wheel;

/// <summary>One set of rewards, a slice each, that can fill a wheel. Their order plays no part in equality.</summary>
[BalancePropertyClass(PropertiesType, isBaseKey: false)]
[BalanceListCountProperties(RewardsKey, SliceCount, BalanceListCountPropertiesAttribute.MatchType.Exact)]
public sealed class WheelOfFortuneStreakProperties(IPropertyDictionary group) : IEquatable<WheelOfFortuneStreakProperties>
{
    public const string PropertiesType = "wheelOfFortuneStreak";

    private const string RewardsKey = "rewards";

    /// <summary>A wheel has one slice for each reward.</summary>
    private const int SliceCount = 12;

    public string BaseKey { get; } = group.BaseKey;

    [BalanceProperty(RewardsKey)]
    public IReadOnlyList<Currency> Rewards { get; } = group.GetPropertyList<Currency>(RewardsKey);

    /// <summary>The last digit of the key after its first character, or -1.</summary>
    public int Id { get; } = ParseId(group.BaseKey);

    public bool Equals(WheelOfFortuneStreakProperties? other) =>
        BaseKey == other?.BaseKey && Id == other.Id && Rewards.Count == other.Rewards.Count && Rewards.ToHashSet().SetEquals(other.Rewards);

    public override bool Equals(object? obj) => Equals(obj as WheelOfFortuneStreakProperties);

    public override int GetHashCode() => BaseKey.GetHashCode();

    private static int ParseId(string baseKey)
    {
        if (baseKey.AsSpan().LastIndexOfAnyInRange('0', '9') is > 0 and var index)
        {
            return baseKey[index] - '0';
        }

        Log.Error($"Wof streak property has an invalid id: {baseKey}");
        return -1;
    }
}
