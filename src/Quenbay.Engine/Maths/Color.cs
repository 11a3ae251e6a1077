/*
 * Holds colours as floats and packs them into bytes. Blending and multiplying work directly on the
 * stored sRGB values and may leave 0 to 1; packing clamps them.
 */
namespace Quenbay.Engine.Maths;

/// <summary>An sRGB colour with straight alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// All four channels are zero, as default bypasses the alpha of 1 in the constructor.
    /// </summary>
    public static Color Clear => default;

    /// <summary>
    /// Hex(0xFF8000) gives 1, 128/255 and 0; bits above the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        Mathf.LerpUnclamped(from.R, to.R, t),
        Mathf.LerpUnclamped(from.G, to.G, t),
        Mathf.LerpUnclamped(from.B, to.B, t),
        Mathf.LerpUnclamped(from.A, to.A, t));

    public static Color operator *(Color left, Color right) => new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Packs the colour as 0xAARRGGBB.</summary>
    public uint ToArgb() => ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    /// <summary>Six upper-case hexadecimal digits, without alpha.</summary>
    public string ToHexRgb() => $"{ToArgb() & 0xFFFFFF:X6}";

    /// <summary>
    /// Clamping keeps a channel from spilling into its neighbours, and the added half rounds to
    /// nearest: 0.5 becomes 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Mathf.Clamp01(channel) * 255 + 0.5f);
}
