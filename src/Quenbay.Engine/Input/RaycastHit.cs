using Quenbay.Engine.Objects;

namespace Quenbay.Engine.Input;

/// <summary>What lies under a screen point. The default value is a miss.</summary>
/// <param name="Distance">0 for a screen canvas, <see cref="WorldDistance"/> for anything in the world.</param>
public readonly record struct RaycastHit(SceneObject? Target, Vector3 WorldPosition, float Distance, HitOrder Order)
{
    public const float WorldDistance = 100;

    public bool IsAbove(in RaycastHit other) => Target is not null && (other.Target is null || Order.CompareTo(other.Order) >= 0);
}
