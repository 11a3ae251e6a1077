/*
 * Finds the first stop later than the given time and blends towards it from the stop before.
 */
namespace Quenbay.Engine.Maths;

/// <summary>An immutable run of colours over 0 to 1, with its stops in rising order.</summary>
public sealed class Gradient(params (float Time, Color Color)[] stops)
{
    public Gradient(Color from, Color to)
        : this((0, from), (1, to))
    {
    }

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    public Color Evaluate(float time)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            // Of two stops at the same time the later one wins from that time on, which gives a
            // hard edge.
            if (time < stops[i].Time)
            {
                return Color.Lerp(stops[i - 1].Color, stops[i].Color, Mathf.InverseLerp(stops[i - 1].Time, stops[i].Time, time));
            }
        }

        // Without stops the result is white.
        return stops is [.., var last] ? last.Color : Color.White;
    }
}
