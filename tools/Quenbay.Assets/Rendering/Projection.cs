namespace Quenbay.Assets.Rendering;

/// <summary>The one camera and sun of all baked art: orthographic, yaw 45°, pitch 30°.</summary>
internal static class Projection
{
    /// <summary>World units to a model unit, which makes a 40-unit cell a 100 by 50 diamond.</summary>
    public const float WorldScale = 1.767767f;

    public static readonly Vector3 Right = new(.70711f, -.70711f, 0);
    public static readonly Vector3 Down = new(.35355f, .35355f, -.86603f);
    public static readonly Vector3 ToViewer = new(.61237f, .61237f, .5f);
    public static readonly Vector3 ToSun = Vector3.Normalize(new(-.30f, .68f, .70f));

    /// <summary>Where a model point appears, in world units from the origin, y down.</summary>
    public static Vector2 ToScreen(Vector3 point) => new Vector2(Vector3.Dot(point, Right), Vector3.Dot(point, Down)) * WorldScale;

    /// <summary>The point on the ground that appears at a screen position.</summary>
    public static Vector3 ToGround(Vector2 screen) => new(screen.Y * .8f + screen.X * .4f, screen.Y * .8f - screen.X * .4f, 0);
}
