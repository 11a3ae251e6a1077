/*
 * Builds the fire effect in code and offers it as a template, which CitySituationAssetCollection
 * hands to CitySituationView. Build sets up three flames, smoke, embers and steam under one root
 * and passes their tweeners, sprites and particle systems to a CitySituationBuildingVisualsView,
 * which does the playing and stopping. Positions and sizes are for one cell; CitySituationView
 * scales the whole to the footprint.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Tweens;

namespace Quenbay.Gameplay.Features.CityLife.Situations.Views;

/// <summary>The fire on a building, drawn for a building of one cell: flames in front, a column of smoke and embers over it, steam when it goes out.</summary>
public static class FireOutbreakVisuals
{
    private const float FlamesPerSecond = 14;
    private const float GrowSeconds = 0.45f;

    // Where the flames lick out of a one-cell building, and how big each is, from its front corner.
    private static readonly (float X, float Y, float Scale)[] Flames = [(-20, 30, 0.5f), (18, 22, 0.58f), (2, 54, 0.44f)];

    public static Template<CitySituationBuildingVisualsView> Template { get; } = new(Build);

    /// <summary>
    /// Embers shrink to a fifth over their life: one of size 9 ends at 1.8. Looping keeps them
    /// coming until the visuals view stops them.
    /// </summary>
    public static ParticleSettings Embers => new()
    {
        Loop = true,
        Rate = 9,
        Area = new Vector2(52, 24),
        IsAreaRound = true,
        Lifetime = (0.8f, 1.5f),
        Direction = (75, 105),
        Speed = (30, 60),
        Sway = 14,
        Size = (5, 9),
        SizeOverLife = Curve.Line(1, 0.2f),
        Colors = [Color.Hex(0xFFD23C), Color.Hex(0xFF8A1E)],
        Sprites = [SpriteLibrary.Get("effects/ember")],
    };

    /// <summary>
    /// Puffs start transparent, are strongest at 15% of their life and then fade out, so none pops
    /// in or vanishes abruptly. Meanwhile they grow threefold, from 0.6 to 1.8: a puff of 30 goes
    /// from 18 to 54.
    /// </summary>
    public static ParticleSettings Smoke => new()
    {
        Loop = true,
        Rate = 5,
        Area = new Vector2(40, 16),
        IsAreaRound = true,
        Lifetime = (1.6f, 2.4f),
        Direction = (80, 100),
        Speed = (22, 36),
        Sway = 8,
        Size = (22, 34),
        Spin = (-25, 25),
        SizeOverLife = Curve.Line(0.6f, 1.8f),
        ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.15f, Color.Hex(0x6A7088).WithAlpha(0.75f)), (1, Color.Hex(0x9AA0B4).WithAlpha(0))),
        Sprites = [SpriteLibrary.Get("effects/smoke_puff")],
    };

    /// <summary>The white cloud of a fire put out.</summary>
    public static ParticleSettings Steam => new()
    {
        Duration = 0.2f,
        Burst = 18,
        Area = new Vector2(60, 40),
        IsAreaRound = true,
        Lifetime = (0.9f, 1.4f),
        Direction = (40, 140),
        Speed = (20, 55),
        Drag = 1.5f,
        Size = (20, 34),
        Spin = (-40, 40),
        SizeOverLife = Curve.Line(0.5f, 1.6f),
        ColorOverLife = new Gradient((0, Color.White.WithAlpha(0.9f)), (0.5f, Color.White.WithAlpha(0.7f)), (1, Color.White.WithAlpha(0))),
        Sprites = [SpriteLibrary.Get("effects/smoke_puff")],
    };

    private static CitySituationBuildingVisualsView Build()
    {
        var root = new SceneObject("Fire outbreak", active: false);
        var frames = SpriteLibrary.Frames("effects/fire");
        var tweeners = new List<Tweener>();
        var renderers = new List<SpriteRenderer>();
        foreach (var (x, y, scale) in Flames)
        {
            var flame = new SceneObject("Flame", root.Transform);
            flame.Transform.LocalPosition = new Vector3(x, y, 0);
            // The flames share one set of frames, which must hold at least one, as the first is
            // the starting sprite.
            var renderer = flame.Add(new SpriteRenderer { Sprite = frames[0], SortingLayer = SortingLayers.GridObjects });
            var flipbook = flame.Add(new AnimatedSprite(renderer, frames) { FPS = FlamesPerSecond });
            flipbook.Reset();
            // The flame's size is given only in this track: the first flame grows from nothing to
            // 0.5 in 0.45 seconds, and FinishVisuals plays the same track backwards to put it out.
            var grow = new TransformScaleTweenerTrack(flame.Transform, Vector3.Zero, new Vector3(scale, scale, 1)) { Duration = GrowSeconds, Curve = Curve.Overshoot };
            tweeners.Add(flame.Add(new Tweener(grow)));
            renderers.Add(renderer);
        }

        var smoke = new SceneObject("Smoke", root.Transform);
        smoke.Transform.LocalPosition = new Vector3(0, 80, 0);
        var embers = new SceneObject("Embers", root.Transform);
        embers.Transform.LocalPosition = new Vector3(0, 50, 0);
        var steam = new SceneObject("Steam", root.Transform);
        steam.Transform.LocalPosition = new Vector3(0, 40, 0);
        var start = new[] { smoke.AddParticles(Smoke, SortingLayers.GridObjects), embers.AddParticles(Embers, SortingLayers.GridObjects) };
        var finish = new[] { steam.AddParticles(Steam, SortingLayers.GridObjects) };
        // The two particle lists have the same type, so swapping them would compile, yet it would
        // play steam at the start and looping smoke at the end.
        return root.Add(new CitySituationBuildingVisualsView(tweeners, renderers, start, finish));
    }
}
