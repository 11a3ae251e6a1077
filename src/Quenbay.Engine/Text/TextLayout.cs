using System.Text;

namespace Quenbay.Engine.Text;

/// <summary>Breaks a text into lines and measures it. It neither shapes nor reorders characters.</summary>
public sealed class TextLayout
{
    private const float LineHeightInEms = 1.16f;

    // Puts the middle of a capital letter on the middle of its line; the font's own metrics leave room for tall scripts.
    private const float BaselineBelowMiddleInEms = 0.32f;

    // Widths make a round trip through the layout; a text given exactly its own width must not wrap.
    private const float WidthTolerance = 0.05f;

    private const int WordJoiner = '\u2060';

    // Enough halvings to come within a small part of a character of the narrowest width.
    private const int BalancingSteps = 8;

    private readonly List<StyledGlyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private readonly HashSet<int> _paragraphsFromRight = [];

    /// <summary>The extent of the last <see cref="Arrange"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether the last <see cref="Arrange"/> had to break inside a word.</summary>
    public bool SplitsWord { get; private set; }

    internal IReadOnlyList<StyledGlyph> Glyphs => _glyphs;

    internal IReadOnlyList<Line> Lines => _lines;

    internal float FontSize { get; private set; }

    internal float Shrink { get; private set; } = 1;

    /// <param name="fromRight">
    /// Stores each paragraph that holds right-to-left letters from its right end, so that its first line is filled from there.
    /// A paragraph of only left-to-right letters, such as a file name on a line of its own, still wraps from its left.
    /// </param>
    public void SetText(string text, Font font, bool readsTags, bool fromRight = false)
    {
        RichText.Parse(text, font, readsTags, _glyphs);
        _paragraphsFromRight.Clear();
        for (int i = 0, start = 0; fromRight && i <= _glyphs.Count; i++)
        {
            if (i == _glyphs.Count || _glyphs[i].IsLineBreak)
            {
                if (HoldsRightToLeft(start, i))
                {
                    _glyphs.Reverse(start, i - start);
                    _paragraphsFromRight.Add(start);
                }

                start = i + 1;
            }
        }
    }

    /// <param name="shrink">Scales every character, also those whose size a tag sets.</param>
    /// <remarks>
    /// A paragraph whose last line would hold one short word alone is wrapped narrower, to the least width that keeps its number of
    /// lines, so that its lines come out of even length.
    /// </remarks>
    public Vector2 Arrange(float fontSize, float maxWidth = float.PositiveInfinity, float lineSpacing = 1, float shrink = 1)
    {
        (FontSize, Shrink) = (fontSize, shrink);
        var size = Wrap(maxWidth, lineSpacing);
        if (!LeavesShortWordAlone(maxWidth))
        {
            return Size = size;
        }

        var lineCount = _lines.Count;
        float narrow = maxWidth / 2, wide = maxWidth;
        for (var step = 0; step < BalancingSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            Wrap(middle, lineSpacing);
            if (_lines.Count == lineCount && !SplitsWord)
            {
                wide = middle;
            }
            else
            {
                narrow = middle;
            }
        }

        return Size = Wrap(wide, lineSpacing);
    }

    private Vector2 Wrap(float maxWidth, float lineSpacing)
    {
        SplitsWord = false;
        _lines.Clear();
        var size = Vector2.Zero;
        var start = 0;
        var fromRight = false;
        do
        {
            var end = FindLineEnd(start, maxWidth + WidthTolerance, out var next);
            var (width, tallest) = Measure(start, end);
            var height = tallest * LineHeightInEms * lineSpacing;
            fromRight = _paragraphsFromRight.Contains(start) || (fromRight && (start == 0 || !_glyphs[start - 1].IsLineBreak));
            _lines.Add(new Line(start, end, width, size.Y + (height / 2) + (tallest * BaselineBelowMiddleInEms), fromRight));
            size = new Vector2(Math.Max(size.X, width), size.Y + height);
            start = next;
        }
        while (start < _glyphs.Count);

        return size;
    }

    // Only a text of one paragraph that wrapped by itself: lines that the text breaks are the writer's own.
    private bool LeavesShortWordAlone(float maxWidth)
    {
        if (_lines.Count < 2 || SplitsWord || float.IsInfinity(maxWidth))
        {
            return false;
        }

        var last = _lines[^1];
        for (var i = 0; i < _glyphs.Count; i++)
        {
            if (_glyphs[i].IsLineBreak)
            {
                return false;
            }
        }

        for (var i = last.Start; i < last.End; i++)
        {
            if (_glyphs[i].IsSpace)
            {
                return false;
            }
        }

        return last.Width < maxWidth / 4;
    }

    /// <summary>Whether the character at <paramref name="index"/> is drawn on the line that ends before <paramref name="lineEnd"/>.</summary>
    internal bool Shows(int index, int lineEnd) => !_glyphs[index].IsSoftHyphen || index == lineEnd - 1;

    internal float SizeOf(in StyledGlyph glyph) => (glyph.Size > 0 ? glyph.Size : FontSize) * Shrink;

    private int FindLineEnd(int start, float maxWidth, out int next)
    {
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            if (glyph.IsLineBreak)
            {
                next = i + 1;
                return i;
            }

            if (glyph.IsSoftHyphen)
            {
                // Breaking here adds the hyphen to the line, so it is a place to break only while that still fits.
                if (i > start && width + (glyph.Glyph.Advance * SizeOf(glyph)) <= maxWidth)
                {
                    lastBreak = i + 1;
                }

                continue;
            }

            width += glyph.Glyph.Advance * SizeOf(glyph);
            if (width > maxWidth && i > start && !glyph.IsSpace)
            {
                SplitsWord |= lastBreak < 0;

                // A word split just after a soft hyphen that did not fit leaves the hyphen to the next line, where it is not drawn.
                var end = next = lastBreak >= 0 ? lastBreak : _glyphs[i - 1].IsSoftHyphen && i - 1 > start ? i - 1 : i;
                while (end > start && _glyphs[end - 1].IsSpace)
                {
                    end--;
                }

                return end;
            }

            // A word joiner after a hyphen holds the two sides together, as in a file name.
            if (glyph.IsSpace || (glyph.CodePoint == '-' && i > start && !_glyphs[i - 1].IsSpace
                && (i + 1 == _glyphs.Count || _glyphs[i + 1].CodePoint != WordJoiner)))
            {
                lastBreak = i + 1;
            }
        }

        return next = _glyphs.Count;
    }

    private (float Width, float Tallest) Measure(int start, int end)
    {
        float width = 0, tallest = 0;
        for (var i = start; i < end; i++)
        {
            if (!Shows(i, end))
            {
                continue;
            }

            var size = SizeOf(_glyphs[i]);
            width += _glyphs[i].Glyph.Advance * size;
            tallest = Math.Max(tallest, size);
        }

        return (width, end > start ? tallest : FontSize * Shrink);
    }

    private bool HoldsRightToLeft(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            // Letters only: Arabic-Indic digits also stand in left-to-right paragraphs, as in a file name.
            var codePoint = _glyphs[i].CodePoint;
            if (codePoint is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF)
                && Rune.IsLetter(new Rune(codePoint)))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="Baseline">Measured down from the top of the text.</param>
    /// <param name="FromRight">The line belongs to a paragraph that is stored from its right end, so it is drawn backwards.</param>
    internal readonly record struct Line(int Start, int End, float Width, float Baseline, bool FromRight);
}
