/*
 * Checks the walker balloon records of the shipped balance in one lazy pass: first that each kind
 * has a record, then each record, the groups, the normal spawner and last the waves of the
 * presents event. Records and groups are joined by GroupType alone, and one record can yield
 * several faults.
 */
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.Events.Presents;

namespace Quenbay.Gameplay.Tests.ContentRules;

/// <summary>
/// Every kind of walker balloon can rise: each has an enabled record in a group that exists, stays up for a while and pays
/// a sensible amount, and the presents event has its balloons and its waves.
/// </summary>
public sealed class BalloonRule : IContentRule
{
    public IEnumerable<string> FindFaults(ShippedContent content)
    {
        var properties = content.Properties;
        var records = properties.AllWalkerBalloonProperties;
        var groups = properties.AllWalkerBalloonGroupProperties;
        // A disabled record does not count here, yet the loop below still checks its values.
        foreach (var type in Enum.GetValues<WalkerBalloonType>().Where(type => !records.Any(record => record.BalloonType == type && record.Enabled)))
        {
            yield return $"{type}: no enabled walker balloon of this kind";
        }

        foreach (var record in records)
        {
            if (!groups.Any(group => group.GroupType == record.GroupType))
            {
                yield return $"{record.BaseKey}.groupType: no walkerBalloonGroup of type {record.GroupType}";
            }

            // A balloon must be shown for some time, but cooldowns may be zero.
            if (record.ShowDurationSeconds <= 0 || record.CooldownAfterClickMinutes < 0 || record.CooldownAfterShowMinutes < 0)
            {
                yield return $"{record.BaseKey}: needs a positive showDuration and cooldowns of zero or more";
            }

            // Only currency and dye balloons carry an amount; for other records it stays null and
            // the range check is skipped. A range of 0~2 is reported because its minimum is below
            // one, even though it could pay two.
            var amount = record switch
            {
                CurrencyWalkerBalloonProperties currency => currency.Amount,
                DyeWalkerBalloonProperties dye => dye.Amount,
                _ => (Foundation.Collections.Range<int>?)null,
            };
            if (amount is { } range && (range.Minimum < 1 || !range.IsValid()))
            {
                yield return $"{record.BaseKey}.amount: pays {range}, which is not at least one";
            }

            if (record is CurrencyWalkerBalloonProperties { } paid && !PresentsEvent.IsEventCurrency(paid.CurrencyType))
            {
                yield return $"{record.BaseKey}.currencyType: {paid.CurrencyType} belongs to no event that spawns balloons";
            }

            if (record is DyeWalkerBalloonProperties { Colors.Count: 0 })
            {
                yield return $"{record.BaseKey}.colors: no paint to carry";
            }
        }

        // Zero is allowed and lets the group show no balloon; only negative limits are faults.
        foreach (var group in groups.Where(group => group.MaxSimultaneousVisible < 0))
        {
            yield return $"{group.GroupType}.maxSimultaneousVisible: below zero";
        }

        var spawner = properties.NormalWalkerBalloonSpawnerProperties;
        if (spawner.MaxBalloons < 1 || spawner.SpawnDelay.Minimum < 0 || !spawner.SpawnDelay.IsValid())
        {
            yield return "walkerBalloons: needs room for a balloon and a spawn delay of zero or more";
        }

        // The wave values are looked at only when the spawner exists. An interval of zero is
        // accepted, while the quota must be at least one and the duration above zero.
        if (properties.PresentsEventProperties.WalkerBaloonSpawnerProperties is not { } waves)
        {
            yield return "presentsEvent: no waveBalloonSpawner for its balloons";
        }
        else if (waves.WaveMaxCollect < 1 || waves.WaveDurationSeconds <= 0 || waves.WaveIntervalSeconds < 0)
        {
            yield return "presentsEvent.balloons: a wave needs a quota and a length";
        }
    }
}
