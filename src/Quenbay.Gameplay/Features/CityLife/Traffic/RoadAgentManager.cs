using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife.Walkers;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>An island's traffic: cars on its roads, pedestrians on its footpaths and boats on its rivers.</summary>
public sealed class RoadAgentManager
{
    /// <summary>Agents per tile that they can use, by road type, in the order the spawners are asked.</summary>
    public static readonly IReadOnlyList<(RoadType RoadType, float Ratio)> RoadTypeToRoadAgentRatio =
        [(RoadType.Road, 0.08f), (RoadType.Path, 0.125f), (RoadType.River, 0.08f)];

    /// <summary>The share of agents that a refresh replaces.</summary>
    public const float RefreshAgentRatio = 0.33f;

    private readonly List<RoadAgentSpawner> _spawners = [];

    public RoadAgentManager(TimeKeeper timeKeeper, WalkerManager walkerManager, BaseIsland island)
    {
        foreach (var (roadType, ratio) in RoadTypeToRoadAgentRatio)
        {
            var spawner = new RoadAgentSpawner(timeKeeper, walkerManager, island, roadType, ratio, RefreshAgentRatio);
            spawner.RoadAgentSpawnedEvent += agent => RoadAgentSpawnedEvent?.Invoke(agent);
            spawner.RoadAgentRemovedEvent += _ => SpawnRoadAgents(false);
            _spawners.Add(spawner);
        }

        island.RoadsAppliedEvent += (_, _) => SpawnRoadAgents(false);
        walkerManager.WalkerAvailableEvent += (_, walker) => TrySpawnWalker(walker);
        walkerManager.WalkerUnavailableEvent += (_, walker) => OnWalkerUnavailable(walker);
    }

    public event Action<RoadAgent>? RoadAgentSpawnedEvent;

    /// <summary>Every live agent: spawners in order, each one's agents in spawn order.</summary>
    public IEnumerable<RoadAgent> AllActiveRoadAgents => _spawners.SelectMany(spawner => spawner.ActiveRoadAgents);

    public void SpawnRoadAgents(bool refreshRoadAgents)
    {
        foreach (var spawner in _spawners)
        {
            spawner.SpawnRoadAgents(refreshRoadAgents);
        }
    }

    /// <summary>Spawns one of that kind with the first spawner that can place it.</summary>
    public void TrySpawnWalker(WalkerProperties walkerProperties)
    {
        foreach (var spawner in _spawners)
        {
            if (spawner.TrySpawnWalker(walkerProperties))
            {
                return;
            }
        }
    }

    public List<RoadAgent> FindRoadAgents(Func<RoadAgent, bool> predicate) => [.. AllActiveRoadAgents.Where(predicate)];

    public RoadAgent? FindRoadAgent(Func<RoadAgent, bool> predicate) => AllActiveRoadAgents.FirstOrDefault(predicate);

    private void OnWalkerUnavailable(WalkerProperties walkerProperties)
    {
        var removed = false;
        foreach (var spawner in _spawners)
        {
            removed |= spawner.DespawnWalker(walkerProperties);
        }

        if (removed)
        {
            SpawnRoadAgents(false);
        }
    }
}
