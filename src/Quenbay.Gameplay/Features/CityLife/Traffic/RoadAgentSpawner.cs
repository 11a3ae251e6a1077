using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Features.CityLife.Walkers;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Traffic;

/// <summary>Keeps an island's agents of one road type in proportion to the tiles they can use, and replaces those that leave.</summary>
public sealed class RoadAgentSpawner(
    TimeKeeper timeKeeper, WalkerManager walkerManager, BaseIsland island, RoadType roadType, float roadToAgentRatio, float refreshRatio)
{
    private readonly List<RoadAgent> _activeRoadAgents = [];
    private readonly List<Road> _roadCache = [];

    public event Action<RoadAgent>? RoadAgentSpawnedEvent;

    /// <summary>Raised only for an agent that could not go on.</summary>
    public event Action<RoadAgent>? RoadAgentRemovedEvent;

    public RoadType RoadType => roadType;

    /// <summary>In the order they were spawned.</summary>
    public IReadOnlyList<RoadAgent> ActiveRoadAgents => _activeRoadAgents;

    public void SpawnRoadAgents(bool refreshRoadAgents)
    {
        var roads = CollectSpawnableRoads();
        var maximum = (int)(roadToAgentRatio * roads.Count);
        while (_activeRoadAgents.Count > maximum)
        {
            RemoveWithoutCallback(_activeRoadAgents[Rng.Range(0, _activeRoadAgents.Count)]);
        }

        if (maximum == 0)
        {
            return;
        }

        if (refreshRoadAgents)
        {
            Refresh(Math.Max(1, (int)(refreshRatio * maximum)));
        }

        var walkers = walkerManager.GetAvailableWalkers(roadType);
        if (walkers.Count == 0)
        {
            return;
        }

        while (_activeRoadAgents.Count < maximum)
        {
            Spawn(walkers[Rng.Range(0, walkers.Count)], roads[Rng.Range(0, roads.Count)]);
        }
    }

    /// <summary>Spawns that kind even beyond the maximum; the next spawn pass trims the surplus.</summary>
    public bool TrySpawnWalker(WalkerProperties walkerProperties)
    {
        if (!walkerProperties.AllowedRoadType.Contains(roadType))
        {
            return false;
        }

        var roads = CollectSpawnableRoads();
        if (roads.Count == 0)
        {
            return false;
        }

        Spawn(walkerProperties, roads[Rng.Range(0, roads.Count)]);
        return true;
    }

    /// <summary>Takes away every agent of that kind.</summary>
    public bool DespawnWalker(WalkerProperties walkerProperties)
    {
        if (!walkerProperties.AllowedRoadType.Contains(roadType))
        {
            return false;
        }

        var removed = false;
        for (var i = _activeRoadAgents.Count - 1; i >= 0; i--)
        {
            if (i < _activeRoadAgents.Count && _activeRoadAgents[i].WalkerProperties == walkerProperties)
            {
                RemoveWithoutCallback(_activeRoadAgents[i]);
                removed = true;
            }
        }

        return removed;
    }

    private List<Road> CollectSpawnableRoads()
    {
        _roadCache.Clear();
        foreach (var road in island.Roads)
        {
            if (road.RoadType.Contains(roadType) && road.HasNeighbour(roadType))
            {
                _roadCache.Add(road);
            }
        }

        return _roadCache;
    }

    // The newest go first.
    private void Refresh(int count)
    {
        var removed = 0;
        for (var i = _activeRoadAgents.Count - 1; i >= 0 && removed < count; i--)
        {
            // A balloon stays in the air with its agent.
            if (_activeRoadAgents[i].WalkerBalloon is null)
            {
                RemoveWithoutCallback(_activeRoadAgents[i]);
                removed++;
            }
        }
    }

    private void Spawn(WalkerProperties walkerProperties, Road road)
    {
        var agent = new RoadAgent(walkerProperties, timeKeeper, island.IsometricGrid, island.IslandId, roadType, road);
        agent.RemovedEvent += OnRoadAgentRemoved;
        _activeRoadAgents.Add(agent);
        RoadAgentSpawnedEvent?.Invoke(agent);
    }

    // Its views hear of it and fade it out; this spawner's own removed event stays quiet.
    private void RemoveWithoutCallback(RoadAgent agent)
    {
        _activeRoadAgents.Remove(agent);
        agent.RemovedEvent -= OnRoadAgentRemoved;
        agent.Remove();
    }

    private void OnRoadAgentRemoved(MovingAgent agent)
    {
        RemoveWithoutCallback((RoadAgent)agent);
        RoadAgentRemovedEvent?.Invoke((RoadAgent)agent);
    }
}
