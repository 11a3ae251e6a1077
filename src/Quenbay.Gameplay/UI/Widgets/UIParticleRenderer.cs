/*
 * Draws a particle system inside a canvas by turning each of its particles into a quad of the
 * graphic's own mesh. OnCreate takes the system over: it switches off the system's renderer and
 * leaves the stepping to this graphic. OnLateUpdate then advances the simulation and marks the
 * mesh dirty, so that PopulateMesh rebuilds the quads from the new state. Without a particle
 * system the graphic disables itself.
 */
using Quenbay.Engine.Particles;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;

namespace Quenbay.Gameplay.UI.Widgets;

/// <summary>Steps a particle system and draws it as a graphic, so that it sorts, fades and is masked with its canvas.</summary>
public sealed class UIParticleRenderer(ParticleSystem? particleSystem, bool playOnEnabled = false) : Graphic
{
    public const int MaxParticles = 14000;

    /// <summary>Replaces the sprites of the system's settings, which otherwise must all lie on one atlas page.</summary>
    public Sprite? ParticleSprite { get; set => SetMeshProperty(ref field, value); }

    /// <summary>
    /// One texture serves the whole mesh, so the sprite of a default particle stands in for those
    /// of the others.
    /// </summary>
    protected override Fill Fill => new(
        (ParticleSprite ?? particleSystem?.SpriteOf(default) ?? Sprite.White).Texture, Material ?? particleSystem?.Settings.Material);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (particleSystem is null)
        {
            Enabled = false;
            return;
        }

        var settings = particleSystem.Settings;
        // Read before the next statement clears the setting, so that OnEnable can start the system
        // in its place.
        playOnEnabled |= settings.PlayOnEnable;
        // A system set to 20000 particles is cut to 14000, while one set to 500 keeps its 500.
        particleSystem.Settings = settings with { PlayOnEnable = false, MaxParticles = Math.Min(settings.MaxParticles, MaxParticles) };
        particleSystem.IsSteppedByOwner = true;
        particleSystem.Renderer?.Enabled = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnabled)
        {
            particleSystem?.Play();
        }
    }

    protected override void OnLateUpdate()
    {
        particleSystem?.Simulate(particleSystem.Settings.UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);
        SetMeshDirty();
    }

    protected override void PopulateMesh(QuadMesh mesh)
    {
        if (particleSystem is null)
        {
            return;
        }

        var toLocal = particleSystem.Settings.InWorldSpace ? Transform.WorldToLocal : Matrix3x2.Identity;
        // One buffer is refilled for each particle; a stackalloc inside the loop would use up more
        // stack with every pass.
        Span<Vertex> corners = stackalloc Vertex[QuadMesh.CornersPerQuad];
        foreach (ref readonly var particle in particleSystem.Particles)
        {
            particleSystem.GetQuad(particle, ParticleSprite ?? particleSystem.SpriteOf(particle), corners);
            foreach (ref var corner in corners)
            {
                corner.Position = Vector2.Transform(corner.Position, toLocal);
            }

            mesh.AddQuad(corners[0], corners[1], corners[2], corners[3]);
        }
    }
}
