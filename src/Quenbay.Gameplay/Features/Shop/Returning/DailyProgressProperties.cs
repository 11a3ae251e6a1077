/*
 * Reads the settings of the daily track once, at construction, from the dailyProgress group.
 * DailyProgressManager fills its track from DeterminedRewards first, then picks from
 * RandomStreakRewards, adding the increment to the last target each time.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;
using Quenbay.Gameplay.GameModel.Economy;

namespace Quenbay.Gameplay.Features.Shop.Returning;

/// <summary>The daily track: its configured rewards, and the random ones that follow them for good.</summary>
[BalancePropertyClass(GroupKey, isBaseKey: true)]
public sealed class DailyProgressProperties
{
    public const string GroupKey = "dailyProgress";

    private const string EnabledKey = "enabled";
    private const string RandomStreakRewardsKey = "randomStreakRewards";
    private const string RandomStreakTargetIncrementKey = "randomStreakTargetIncrement";

    public DailyProgressProperties(IPropertyDictionaryRoot root)
    {
        var node = root.GetPropertyDictionary(GroupKey);
        Enabled = node.GetProperty<bool>(EnabledKey);
        // May be empty; the track then gets no rewards beyond the configured ones.
        RandomStreakRewards = node.GetPropertyList<Currency>(RandomStreakRewardsKey);
        RandomStreakTargetIncrement = node.GetProperty<int>(RandomStreakTargetIncrementKey);
        // The order is a rule that DailyProgressManager depends on: it starts with the first entry
        // and takes the first later target as the next. Disabled rewards and those with a target
        // of 0 or less are dropped, so the first one lies after the track's start at 0.
        DeterminedRewards = [.. node.GetAllNestedPropertyDictionariesWithType(DailyProgressRewardProperties.TypeName, reward => new DailyProgressRewardProperties(reward))
            .Where(reward => reward.IsEnabled)
            .OrderBy(reward => reward.Target)];
    }

    [BalanceProperty(EnabledKey)]
    public bool Enabled { get; }

    [BalanceProperty(RandomStreakRewardsKey)]
    public IReadOnlyList<Currency> RandomStreakRewards { get; }

    /// <summary>Days between two random rewards.</summary>
    [BalanceProperty(RandomStreakTargetIncrementKey)]
    public int RandomStreakTargetIncrement { get; }

    /// <summary>The enabled configured rewards, by their day.</summary>
    public IReadOnlyList<DailyProgressRewardProperties> DeterminedRewards { get; }
}
