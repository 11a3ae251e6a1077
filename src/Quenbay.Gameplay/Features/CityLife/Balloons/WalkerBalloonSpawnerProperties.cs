/*
 * Reads a balloon spawner's limits from its configuration group once, at construction, for
 * BaseWalkerBalloonSpawner to cap and pace its balloons with.
 */
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Configuration.Metadata;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>How many balloons a spawner allows at once, and how long it rests after each.</summary>
[BalancePropertyClass(SpawnerPropertiesType, isBaseKey: false)]
public abstract class WalkerBalloonSpawnerProperties(IPropertyDictionary group)
{
    private const string SpawnerPropertiesType = "walkerBalloonSpawner";

    private const string MaxBalloonsKey = "maxBalloons";
    private const string SpawnDelayKey = "spawnDelaySeconds";

    /// <summary>
    /// Exclusive limit: with 3, another balloon may come while 2 are active, but not while 3 are.
    /// </summary>
    [BalanceProperty(MaxBalloonsKey)]
    public int MaxBalloons { get; } = group.GetProperty<int>(MaxBalloonsKey);

    /// <summary>
    /// GetSpawnDelay draws a new value between both ends on each call.
    /// </summary>
    [BalanceProperty(SpawnDelayKey)]
    public Range<float> SpawnDelay { get; } = group.GetProperty<Range<float>>(SpawnDelayKey);
}
