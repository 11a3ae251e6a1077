/*
 * Centres a rectangle of Size on Offset: Size (2, 4) at Offset (1, 0) starts at (0, -2).
 */
using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Input;

/// <summary>A rectangular touch area.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => new(Offset.X - (Size.X / 2), Offset.Y - (Size.Y / 2), Size.X, Size.Y);
}
