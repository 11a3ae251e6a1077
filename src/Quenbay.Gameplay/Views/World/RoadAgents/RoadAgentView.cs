using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>A car, pedestrian or boat on the island, hidden while a boat is under a bridge or before the agent has first moved.</summary>
public sealed class RoadAgentView : MovingSpriteAgentView
{
    private OverlayManager _overlayManager = null!;
    private bool _hidden;

    public RoadAgent RoadAgent { get; private set; } = null!;

    public void Initialize(RoadAgent roadAgent, RoadAgentTemplate template, OverlayManager overlayManager)
    {
        RoadAgent = roadAgent;
        _overlayManager = overlayManager;
        Owner.Name = roadAgent.WalkerProperties.BaseKey;
        Speed = template.Speed;
        Sprites = template.Sprites;
        var spriteRenderer = Owner.Add(new SpriteRenderer { SortingLayer = SortingLayers.GridObjects });
        var animated = template.FramesPerSecond > 0
            ? Owner.Add(new AnimatedSprite(spriteRenderer, template.Sprites.GetDirectionalSprite(0).Sprites) { FPS = template.FramesPerSecond })
            : null;
        Renderer = Owner.Add(new GridObjectSpriteRenderer(spriteRenderer, animated));
        _hidden = false;
        Initialize(roadAgent);

        // TODO(WalkerBalloonView): initialise the grid-tile icon manager with the overlay manager, follow the agent's
        // WalkerBalloonChangedEvent and show its current balloon (a paint-bucket icon for a dye balloon).
        _ = _overlayManager;
    }

    protected override void UpdateAgent()
    {
        base.UpdateAgent();

        // Until time first moves it the agent has no place, so it is not drawn at the grid's origin.
        var hidden = !RoadAgent.IsVisible || !RoadAgent.HasPosition;
        if (hidden != _hidden)
        {
            _hidden = hidden;
            Renderer!.SetHidden(hidden);
        }
    }
}
