using Quenbay.Engine.Maths;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;

namespace Quenbay.Engine.Particles;

/// <summary>Draws a particle system in the world. Its bounds follow the live particles, so that cameras pass over it out of view.</summary>
public sealed class ParticleRenderer : Renderer
{
    private readonly ParticleSystem _system;
    private Rect _measured;
    private bool _isMeasured;

    public ParticleRenderer(ParticleSystem system)
    {
        _system = system;
        system.Attach(this);
    }

    /// <summary>Particles that fly in the world keep their bounds there, whatever their object does.</summary>
    public override Rect Bounds => _system.Settings.InWorldSpace ? Measured : base.Bounds;

    protected internal override Rect? LocalBounds => _system.Settings.InWorldSpace ? Measured.Transformed(Transform.WorldToLocal) : Measured;

    protected internal override bool IsEmpty => _system.ParticleCount == 0;

    private Rect Measured
    {
        get
        {
            if (!_isMeasured)
            {
                _measured = _system.MeasureParticles();
                _isMeasured = true;
            }

            return _measured;
        }
    }

    internal void ParticlesChanged()
    {
        _isMeasured = false;
        BoundsChanged();
    }

    protected internal override void Draw(Batcher batcher)
    {
        var toWorld = _system.Settings.InWorldSpace ? Matrix3x2.Identity : _system.Transform.LocalToWorld;
        Span<Vertex> corners = stackalloc Vertex[4];
        foreach (ref readonly var particle in _system.Particles)
        {
            var sprite = _system.SpriteOf(particle);
            _system.GetQuad(particle, sprite, corners);
            batcher.DrawQuads(new Fill(sprite, Material, OwnProperties), corners, toWorld, Color.White);
        }
    }
}
