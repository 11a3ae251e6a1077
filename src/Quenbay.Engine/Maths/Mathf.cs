namespace Quenbay.Engine.Maths;

/// <summary>The interpolation and rounding that games need beyond <see cref="MathF"/>.</summary>
public static class Mathf
{
    /// <summary>The longest step that damping takes at once; a longer one would overshoot visibly after a stall.</summary>
    private const float MaximumDampingDelta = 0.1f;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits: the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.CopySign(maxDelta, target - current);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance) =>
        current + (target - current).ClampLength(maxDistance);

    /// <summary>Wraps a value into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>True when the values differ by less than a millionth of the larger.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>Ties go to the even number.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <inheritdoc cref="SmoothDamp(Vector2, Vector2, ref Vector2, float, float)"/>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var planarVelocity = new Vector2(velocity, 0);
        var result = SmoothDamp(new Vector2(current, 0), new Vector2(target, 0), ref planarVelocity, smoothTime, delta);
        velocity = planarVelocity.X;
        return result.X;
    }

    /// <summary>Steps a critically damped spring that reaches the target in about <paramref name="smoothTime"/> and never passes it.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float delta)
    {
        delta = MathF.Min(delta, MaximumDampingDelta);
        var frequency = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-frequency * delta);
        var offset = current - target;
        var drift = (velocity + frequency * offset) * delta;
        var nextOffset = (offset + drift) * decay;
        if (Vector2.Dot(offset, nextOffset) < 0)
        {
            velocity = Vector2.Zero;
            return target;
        }

        velocity = (velocity - frequency * drift) * decay;
        return target + nextOffset;
    }
}
