using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Text;

/// <summary>One character of a parsed text, with the style that the tags around it gave it.</summary>
/// <param name="Size">The size that a tag set, or 0 for the text's own.</param>
internal readonly record struct StyledGlyph(Glyph Glyph, int CodePoint, Color? Color, float Size, bool IsItalic)
{
    public bool IsLineBreak => CodePoint == '\n';

    public bool IsSpace => CodePoint is ' ' or '\t' or '\u200B';

    /// <summary>A place where a long word may break, which shows as a hyphen only at the end of a line.</summary>
    public bool IsSoftHyphen => CodePoint == SoftHyphen;

    public const int SoftHyphen = '\u00AD';
}
