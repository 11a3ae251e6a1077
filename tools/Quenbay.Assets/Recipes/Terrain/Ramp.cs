/*
 * Blends the two nearest of its colours, of which it needs at least two. Positions outside 0 to 1
 * are clamped, so callers may overshoot.
 */
namespace Quenbay.Assets.Recipes.Terrain;

/// <summary>Colours spread evenly from 0 to 1.</summary>
internal sealed class Ramp(params int[] colors)
{
    private readonly Vector3[] _colors = [.. colors.Select(Rgb)];

    public Vector3 this[float position]
    {
        get
        {
            // With three colours position 1 gives 1.999, so index + 1 stays inside the array.
            float scaled = Saturate(position) * (_colors.Length - 1.001f);
            int index = (int)scaled;
            return Mix(_colors[index], _colors[index + 1], scaled - index);
        }
    }
}
