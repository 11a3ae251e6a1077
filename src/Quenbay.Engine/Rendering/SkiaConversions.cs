/*
 * Stateless extension methods; colour channels go from bytes to fractions of 255.
 */
using Quenbay.Engine.Maths;
using SkiaSharp;

namespace Quenbay.Engine.Rendering;

/// <summary>Converts between the engine's colours and matrices and Skia's.</summary>
public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => color.ToArgb();

    public static Color ToColor(this SKColor color) => new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// Transposes the linear part, as Matrix3x2 multiplies row vectors and SKMatrix column vectors.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
