using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Particles;

/// <summary>A value picked at random between two bounds. Write a number for a constant, or <c>(min, max)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);
}
