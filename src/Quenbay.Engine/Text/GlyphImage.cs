namespace Quenbay.Engine.Text;

/// <summary>One way of drawing a glyph, in pixels.</summary>
/// <param name="Phase">How far right of a whole pixel the pen stands.</param>
internal readonly record struct GlyphImage(Glyph Glyph, float PixelSize, float Phase, float StrokeRadius);
