using SkiaSharp;

namespace Quenbay.Engine.Text;

/// <summary>The shape of one character and how far it moves the pen, both in ems.</summary>
public sealed class Glyph
{
    internal Glyph(SKPath? shape, float advance)
    {
        Shape = shape;
        Advance = advance;
    }

    public float Advance { get; }

    /// <summary>The outline, with y down from the baseline, or null for a blank.</summary>
    internal SKPath? Shape { get; }
}
