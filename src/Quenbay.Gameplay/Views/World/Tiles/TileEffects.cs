/*
 * Holds the particle settings for tiles and the method that attaches them to a footprint. Twinkles
 * and Smoke are the two full recipes; the others copy one of them and replace some values, so a
 * change to a recipe reaches its variants wherever they do not override it. Each property builds
 * new settings when read.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Grids;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.Views.World.Tiles;

/// <summary>The particle effects of tiles. Those that hang on a building are measured for one cell and scaled to its footprint.</summary>
public static class TileEffects
{
    private static readonly Color[] Gold = [Color.White, Color.Hex(0xFFF3A8), Color.Hex(0xFFD94E)];

    public static ParticleSettings Twinkles => new()
    {
        Duration = 1.2f,
        Rate = 5,
        Area = new Vector2(64, 56),
        IsAreaRound = true,
        Lifetime = (0.6f, 1),
        Direction = 90,
        Speed = (3, 9),
        Size = (7, 12),
        SizeOverLife = Curve.Pulse,
        Colors = Gold,
        Sprites = [Skin.Spark],
    };

    /// <summary>
    /// Keeps the area, lifetime and size of Twinkles, but emits more than three times as fast, 16
    /// against 5, and in other colours.
    /// </summary>
    public static ParticleSettings Boost => Twinkles with { Rate = 16, Speed = (14, 34), Colors = [Tone.Purple.Top(), Tone.Pink.Top(), Color.White] };

    /// <summary>
    /// Nearly everything comes from the burst of 26, thrown in all directions and slowed by drag;
    /// the rate of 5 is inherited.
    /// </summary>
    public static ParticleSettings StarBurst => Twinkles with
    {
        Duration = 0.1f,
        Burst = 26,
        Area = new Vector2(30, 20),
        Direction = (0, 360),
        Speed = (90, 220),
        Drag = 3,
        Size = (12, 24),
    };

    /// <summary>
    /// In world space the sparks stay where they were emitted while the emitter moves on, which is
    /// what draws the trail.
    /// </summary>
    public static ParticleSettings Trail => Twinkles with { Duration = 0.35f, Rate = 70, InWorldSpace = true, Size = (12, 22) };

    /// <summary>The haze of a building site.</summary>
    public static ParticleSettings Smoke => new()
    {
        Loop = true,
        Rate = 3,
        Area = new Vector2(70, 30),
        IsAreaRound = true,
        Lifetime = (1.2f, 2),
        Direction = (70, 110),
        Speed = (6, 14),
        Size = (12, 20),
        Spin = (-30, 30),
        SizeOverLife = Curve.Line(0.4f, 1.2f),
        ColorOverLife = new Gradient((0, Color.White.WithAlpha(0)), (0.2f, Color.White.WithAlpha(0.7f)), (1, Color.White.WithAlpha(0))),
        Sprites = [SpriteLibrary.Get("effects/dust_puff")],
    };

    /// <summary>The dust that something heavy throws up.</summary>
    public static ParticleSettings Dust => Smoke with
    {
        Loop = false,
        Duration = 0.1f,
        Rate = 0,
        Burst = 22,
        Area = new Vector2(96, 44),
        Lifetime = (0.45f, 0.8f),
        Direction = (0, 180),
        Speed = (25, 60),
        Drag = 3,
        Size = (14, 26),
        ColorOverLife = new Gradient((0, Color.White), (0.4f, Color.White.WithAlpha(0.8f)), (1, Color.White.WithAlpha(0))),
    };

    /// <summary>Adds an effect over the middle of a footprint whose front corner is the parent's position.</summary>
    public static ParticleSystem AddEffect(this Transform parent, ParticleSettings settings, GridSize size, int sortingLayer, int sortingOrder = 0)
    {
        var owner = new SceneObject("Effect", parent);
        // The settings describe one cell, so a footprint of 2 by 3 stretches them twofold across
        // and threefold upwards.
        owner.Transform.LocalScale = new Vector3(size.U, size.V, 1);
        // The parent stands at the front corner, and the middle lies half the footprint's height
        // above it: for a V of 2, exactly one ElementSize.Y. GridTileView.FootprintCenter uses the
        // same sum in world space.
        owner.Transform.LocalPosition = new Vector3(0, size.V * IsometricGridView.ElementSize.Y / 2, 0);
        return owner.AddParticles(settings, sortingLayer, sortingOrder);
    }
}
