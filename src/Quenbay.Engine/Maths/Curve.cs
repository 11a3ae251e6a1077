namespace Quenbay.Engine.Maths;

/// <summary>An immutable keyframed curve of cubic pieces. The named easings run from (0, 0) to (1, 1).</summary>
public sealed class Curve(params Keyframe[] keys)
{
    public static Curve Linear { get; } = Ease(1, 1);

    public static Curve EaseIn { get; } = Ease(0, 2);

    public static Curve EaseOut { get; } = Ease(2, 0);

    public static Curve EaseInOut { get; } = Ease(0, 0);

    /// <summary>Shoots about a tenth past the end and settles.</summary>
    public static Curve Overshoot { get; } = Ease(4.7f, 0);

    /// <summary>Pulls back about a tenth before setting off.</summary>
    public static Curve Anticipate { get; } = Ease(0, 4.7f);

    /// <summary>Rises to 1 half-way and returns to 0.</summary>
    public static Curve Pulse { get; } = new(new(0, 0), new(0.5f, 1), new(1, 0));

    public IReadOnlyList<Keyframe> Keys => keys;

    public WrapMode PostWrapMode { get; init; }

    /// <summary>The time of the last key.</summary>
    public float Duration => keys is [.., var last] ? last.Time : 0;

    public static Curve Line(float from, float to) => new(new(0, from, 0, to - from), new(1, to, to - from));

    /// <summary>A smooth curve through the points that comes to rest at both ends and at every turning point.</summary>
    public static Curve Through(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var (before, point, after) = (points[Math.Max(i - 1, 0)], points[i], points[Math.Min(i + 1, keys.Length - 1)]);
            var passesThrough = (point.Value - before.Value) * (after.Value - point.Value) > 0;
            var slope = passesThrough ? (after.Value - before.Value) / (after.Time - before.Time) : 0;
            keys[i] = new Keyframe(point.Time, point.Value, slope, slope);
        }

        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        time = Wrap(time);
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Interpolate(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static Curve Ease(float startSlope, float endSlope) => new(new(0, 0, 0, startSlope), new(1, 1, endSlope));

    private static float Interpolate(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return Mathf.SmoothStep(from.Value, to.Value, t) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private float Wrap(float time)
    {
        var start = keys[0].Time;
        var length = Duration - start;
        return time <= Duration || length <= 0 ? time : PostWrapMode switch
        {
            WrapMode.Loop => start + Mathf.Repeat(time - start, length),
            WrapMode.PingPong => start + Mathf.PingPong(time - start, length),
            _ => time,
        };
    }
}
