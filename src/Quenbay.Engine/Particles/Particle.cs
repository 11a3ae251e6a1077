using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Particles;

/// <summary>One live particle, in the system's own space or in the world as its settings say.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation;

    public float Spin;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>A random fraction that picks the particle's sprite and offsets its sway.</summary>
    public float Seed;

    public readonly float Progress => Age / Lifetime;
}
