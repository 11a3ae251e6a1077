using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>Draws a particle system in the world.</summary>
public sealed class ParticleRenderer(ParticleSystem system) : Renderer
{
    protected internal override bool IsEmpty => system.ParticleCount == 0;

    protected internal override void Draw(Batcher batcher)
    {
        var toWorld = system.Settings.InWorldSpace ? Matrix3x2.Identity : system.Transform.LocalToWorld;
        Span<Vertex> corners = stackalloc Vertex[4];
        foreach (ref readonly var particle in system.Particles)
        {
            var sprite = system.SpriteOf(particle);
            system.GetQuad(particle, sprite, corners);
            batcher.DrawQuads(new Fill(sprite, Material, OwnProperties), corners, toWorld, Color.White);
        }
    }
}
