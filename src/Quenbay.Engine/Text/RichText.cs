/*
 * Turns a text into a list of styled glyphs in a single pass. Parse lets TryApplyTag consume each
 * tag it knows, which changes the static stacks and depths that style the characters after it. As
 * that state is shared, calls must not overlap.
 */
using System.Globalization;
using System.Text;
using Quenbay.Engine.Maths;

namespace Quenbay.Engine.Text;

/// <summary>Reads the color, size, b and i tags of a text. Anything else between angle brackets is shown as it stands.</summary>
internal static class RichText
{
    private static readonly Stack<Color> Colors = [];
    private static readonly Stack<float> Sizes = [];
    private static int _boldDepth;
    private static int _italicDepth;

    public static void Parse(ReadOnlySpan<char> text, Font font, bool readsTags, List<StyledGlyph> glyphs)
    {
        glyphs.Clear();
        Colors.Clear();
        Sizes.Clear();
        _boldDepth = _italicDepth = 0;
        while (!text.IsEmpty)
        {
            // In "<<b>" the first '<' is shown, as "<b" is no tag, and the next pass reads "<b>".
            if (readsTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && TryApplyTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes to U+FFFD with length 1, so the loop still moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            // A soft hyphen carries the hyphen's shape, which the line that breaks at it shows at its end.
            var glyph = (_boldDepth > 0 ? font.Bold : font).GetGlyph(rune.Value == StyledGlyph.SoftHyphen ? '-' : rune.Value);
            Sizes.TryPeek(out var size);
            glyphs.Add(new StyledGlyph(glyph, rune.Value, Colors.TryPeek(out var color) ? color : null, size, _italicDepth > 0));
        }
    }

    private static bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                // Counting depth lets nested tags close one by one, and the floor of 0 keeps a
                // stray closing tag from cancelling the next opening one.
                _boldDepth = Math.Max(0, _boldDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "i" or "/i":
                _italicDepth = Math.Max(0, _italicDepth + (tag[0] == '/' ? -1 : 1));
                return true;
            case "/color":
                Colors.TryPop(out _);
                return true;
            case "/size":
                Sizes.TryPop(out _);
                return true;
        }

        if (tag.StartsWith("color=") && ParseColor(tag["color=".Length..].Trim('"')) is { } color)
        {
            Colors.Push(color);
            return true;
        }

        // Only whole numbers from 0 to 65535 pass; a tag such as "size=50%" is shown as text.
        if (tag.StartsWith("size=") && ushort.TryParse(tag["size=".Length..], CultureInfo.InvariantCulture, out var size))
        {
            Sizes.Push(size);
            return true;
        }

        return false;
    }

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var number))
        {
            return null;
        }

        // Eight digits end in alpha: #FF800080 gives 0xFF8000 and 128 / 255, about 0.5.
        return digits.Length == 6 ? Color.Hex(number) : Color.Hex(number >> 8, (number & 0xFF) / 255f);
    }
}
