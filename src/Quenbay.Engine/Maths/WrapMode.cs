namespace Quenbay.Engine.Maths;

/// <summary>What a <see cref="Curve"/> does after its last key.</summary>
public enum WrapMode
{
    Clamp,
    Loop,
    PingPong,
}
