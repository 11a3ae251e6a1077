namespace Quenbay.Assets.Imaging;

/// <summary>The small blending functions that all procedural art is made of.</summary>
internal static class Scalars
{
    public const float Degree = PI / 180;

    public static Vector3 Rgb(int hex) => new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255f;

    public static float Mix(float from, float to, float amount) => from + (to - from) * amount;

    public static Vector3 Mix(Vector3 from, Vector3 to, float amount) => from + (to - from) * amount;

    public static float Saturate(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    public static float Fraction(float value) => value - Floor(value);

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>; the two may be in either order.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        var t = Saturate((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }
}
