namespace Quenbay.Gameplay.Views.World.Boats;

/// <summary>A boat that comes in along one path and goes out along another, at a steady speed.</summary>
public abstract class PathBoatBaseView : BoatBaseView
{
    public const float DefaultBoatMovementSpeed = 30;

    /// <summary>In world units a second.</summary>
    public float BoatMovementSpeed { get; set; } = DefaultBoatMovementSpeed;

    /// <summary>From far out to the dock.</summary>
    public IReadOnlyList<Transform> BoatPathIn { get; set; } = [];

    /// <summary>From the dock out to sea.</summary>
    public IReadOnlyList<Transform> BoatPathOut { get; set; } = [];

    /// <summary>The heading while docked, in degrees.</summary>
    public float DockedAngle { get; set; }

    /// <summary>The heading from one point to the next: the signed angle from up, positive anticlockwise.</summary>
    public static float Heading(Vector3 from, Vector3 to)
    {
        var direction = (to - from).XY();
        return direction == Vector2.Zero ? 0 : MathF.Atan2(-direction.X, direction.Y) * (180 / MathF.PI);
    }

    public override void UpdateBoatDocked() => SetBoatPositionAndAngle(DockPosition, DockedAngle);

    /// <summary>Stands the boat as far from the dock along the way in as it would cover in the time left.</summary>
    public override void UpdateBoatArriving(float secondsUntilRefresh)
    {
        var path = BoatPathIn;
        if (path.Count < 2)
        {
            return;
        }

        var remaining = BoatMovementSpeed * secondsUntilRefresh;
        for (var i = path.Count - 1; i >= 1; i--)
        {
            var (a, b) = (path[i - 1].Position, path[i].Position);
            var length = Vector3.Distance(a, b);
            if (length > remaining)
            {
                SetBoatPositionAndAngle(Vector3.Lerp(a, b, Math.Clamp(1 - (remaining / length), 0, 1)), Heading(a, b));
                return;
            }

            if (i == 1)
            {
                SetBoatPositionAndAngle(a, Heading(a, b));
                return;
            }

            remaining -= length;
        }
    }

    /// <summary>Stands the boat as far along the way out as it has covered since it left.</summary>
    public override void UpdateBoatLeaving(float secondsSince)
    {
        var path = BoatPathOut;
        if (path.Count < 2)
        {
            return;
        }

        var travelled = BoatMovementSpeed * secondsSince;
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1].Position, path[i].Position);
            var length = Vector3.Distance(a, b);
            if (length > travelled)
            {
                SetBoatPositionAndAngle(Vector3.Lerp(a, b, Math.Clamp(travelled / length, 0, 1)), Heading(a, b));
                return;
            }

            if (i == path.Count - 1)
            {
                SetBoatPositionAndAngle(b, Heading(a, b));
                return;
            }

            travelled -= length;
        }
    }

    /// <summary>Decides where the boat is this frame, through one of the three moves above.</summary>
    protected abstract void UpdateBoatPosition();

    protected override void OnUpdate() => UpdateBoatPosition();
}
