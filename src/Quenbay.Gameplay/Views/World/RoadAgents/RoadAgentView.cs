/*
 * Draws one road agent and keeps the balloon above it in step with the model. Initialize builds
 * the renderer from the template, hands the agent to the base class, then adds the icon manager
 * and shows the balloon the agent already has. After that UpdateAgent switches the visibility and
 * the balloon event swaps the icon.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Features.CityLife.Balloons;
using Quenbay.Gameplay.Features.CityLife.Traffic;
using Quenbay.Gameplay.Views.World.Balloons;
using Quenbay.Gameplay.Views.World.Icons;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Renderers;

namespace Quenbay.Gameplay.Views.World.RoadAgents;

/// <summary>A car, pedestrian or boat on the island, hidden while a boat is under a bridge or before the agent has first moved.</summary>
public sealed class RoadAgentView : MovingSpriteAgentView
{
    private OverlayManager _overlayManager = null!;
    private GridTileIconManager _icons = null!;
    private GridTileIconType _gridTileIconType = GridTileIconType.None;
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
        // A rate of 0, the template's default, means still pictures: no AnimatedSprite is added,
        // and SetSprites then puts the first picture of the heading straight on the sprite
        // renderer.
        var animated = template.FramesPerSecond > 0
            ? Owner.Add(new AnimatedSprite(spriteRenderer, template.Sprites.GetDirectionalSprite(0).Sprites) { FPS = template.FramesPerSecond })
            : null;
        Renderer = Owner.Add(new GridObjectSpriteRenderer(spriteRenderer, animated));
        _hidden = false;
        // The inherited overload runs once Speed, Sprites and Renderer are set, so whatever it
        // draws finds them in place.
        Initialize(roadAgent);

        _icons = Owner.Add(new GridTileIconManager(spriteRenderer));
        _icons.Initialize(overlayManager);
        roadAgent.WalkerBalloonChangedEvent += OnWalkerBalloonChanged;
        // The event tells only of later changes, so the present balloon is shown by hand. The
        // handler uses _icons, which must therefore be ready by now.
        OnWalkerBalloonChanged(roadAgent.WalkerBalloon);
    }

    /// <summary>The balloon over the agent, if one is shown.</summary>
    public BaseWalkerBalloonView? BalloonView { get; private set; }

    protected override void OnDestroy()
    {
        RoadAgent?.WalkerBalloonChangedEvent -= OnWalkerBalloonChanged;
        base.OnDestroy();
    }

    protected override void UpdateAgent()
    {
        base.UpdateAgent();

        // Until time first moves it the agent has no place, so it is not drawn at the grid's origin.
        var hidden = !RoadAgent.IsVisible || !RoadAgent.HasPosition;
        // The renderer is told only when the state flips. _hidden starts as false, so an agent
        // that has no position yet is hidden by its first update.
        if (hidden != _hidden)
        {
            _hidden = hidden;
            Renderer!.SetHidden(hidden);
        }
    }

    private void OnWalkerBalloonChanged(WalkerBalloon? balloon)
    {
        // The old icon goes first, under the type it was set with, because the next balloon may
        // use the other type.
        if (_gridTileIconType != GridTileIconType.None)
        {
            _icons.RemoveIcon(_gridTileIconType);
            _gridTileIconType = GridTileIconType.None;
            BalloonView = null;
        }

        if (balloon is null)
        {
            return;
        }

        // A Dye balloon gets the paint bucket icon and view, and any other type the plain ones.
        // The choice is kept in the field so that the next change removes the right icon.
        _gridTileIconType = balloon.WalkerBalloonType == WalkerBalloonType.Dye
            ? GridTileIconType.PaintBucketWalkerBalloon
            : GridTileIconType.WalkerBalloon;
        BalloonView = _gridTileIconType == GridTileIconType.PaintBucketWalkerBalloon
            ? _icons.SetIcon<PaintBucketWalkerBalloonView>(_gridTileIconType)
            : _icons.SetIcon<WalkerBalloonView>(_gridTileIconType);
        BalloonView.Initialize(balloon, _overlayManager);
    }
}
