/*
 * Keeps a scene view for each live road agent that has a template. Initialize first covers the
 * agents already active, then listens for new spawns, and both go through the same handler. Each
 * view made is put in a list, and the agent's removal event takes it off again. OnDestroy drops
 * the subscriptions that are still held.
 */
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.Views.World.Overlays;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>Makes a view for every agent that an island's traffic spawns, and lets go of it when the agent goes.</summary>
public sealed class RoadAgentSpawnerView : Component
{
    private readonly List<RoadAgentView> _roadAgentViews = [];
    private RoadAgentManager? _roadAgentManager;
    private IsometricGridView _isometricGridView = null!;
    private OverlayManager _overlayManager = null!;

    public IReadOnlyList<RoadAgentView> RoadAgentViews => _roadAgentViews;

    public void Initialize(RoadAgentManager roadAgentManager, IsometricGridView isometricGridView, OverlayManager overlayManager)
    {
        _roadAgentManager = roadAgentManager;
        _isometricGridView = isometricGridView;
        _overlayManager = overlayManager;
        foreach (var agent in roadAgentManager.AllActiveRoadAgents)
        {
            OnRoadAgentSpawned(agent);
        }

        // Subscribed after the loop, so the agents already active come in through the loop and
        // later ones through the event.
        roadAgentManager.RoadAgentSpawnedEvent += OnRoadAgentSpawned;
    }

    protected override void OnDestroy()
    {
        _roadAgentManager?.RoadAgentSpawnedEvent -= OnRoadAgentSpawned;
        foreach (var view in _roadAgentViews)
        {
            view.MovingAgent.RemovedEvent -= OnRoadAgentRemoved;
        }
    }

    private void OnRoadAgentSpawned(RoadAgent agent)
    {
        var key = agent.WalkerProperties.BaseKey;
        // An agent without a template gets neither a view nor a removal subscription, so the list
        // and those subscriptions cover the same agents.
        if (RoadAgentsAssetCollection.GetAsset(key, agent.WalkerType) is not { } template)
        {
            // It still moves and counts, unseen.
            Log.Warning($"Missing Road Agent View for key '{key}'");
            return;
        }

        var view = new SceneObject(key, _isometricGridView.Transform).Add<RoadAgentView>();
        view.Initialize(agent, template, _overlayManager);
        _roadAgentViews.Add(view);
        agent.RemovedEvent += OnRoadAgentRemoved;
    }

    private void OnRoadAgentRemoved(MovingAgent agent)
    {
        // FindIndex gives -1 when no listed view belongs to the agent, and then only the
        // subscription is dropped.
        var index = _roadAgentViews.FindIndex(view => view.MovingAgent == agent);
        if (index >= 0)
        {
            _roadAgentViews.RemoveAt(index);
        }

        agent.RemovedEvent -= OnRoadAgentRemoved;
    }
}
