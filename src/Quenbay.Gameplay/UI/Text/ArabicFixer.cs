using System.Text;
using System.Text.RegularExpressions;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>Turns Arabic or Persian text into joined letters in the order in which a left-to-right renderer must draw them.</summary>
public static partial class ArabicFixer
{
    private const char ArabicZero = '\u0660';
    private const char PersianZero = '\u06F0';
    private const char NoBreakSpace = '\u00A0';
    private const string Brackets = "()<>[]{}«»";
    private const string NumberPrefixes = "+-$€£#×";
    // The Arabic percent sign follows its number as the Latin one does.
    private const string NumberSuffixes = "%\u066A+";
    private const string RangeDashes = "-\u2013\u2014";

    /// <summary>Opens a run that is drawn as written, digits and order kept, such as a file path; <see cref="EndOfVerbatim"/> closes it.</summary>
    public const char StartOfVerbatim = '\u2066';

    public const char EndOfVerbatim = '\u2069';

    [GeneratedRegex(@"\G<(?<close>/)?(?<name>color|size|b|i)(=[^<>]*)?>")]
    private static partial Regex TagPattern { get; }

    public static string Fix(string text, bool showTashkeel = false, bool useHinduNumbers = true) =>
        Fix(text, showTashkeel, useHinduNumbers ? ArabicZero : '0');

    public static string FixPersian(string text) => Fix(text, showTashkeel: false, PersianZero);

    private static string Fix(string text, bool showTashkeel, char zero)
    {
        var result = new StringBuilder();
        Tag? openTag = null;
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var cells = Read(line, showTashkeel, ref openTag);
            var readsFromRight = cells.Exists(cell => ArabicLetters.IsLetter(cell.Character));
            cells = Join(cells);
            if (readsFromRight)
            {
                Reorder(cells);
            }
            else if (IsRangeOfNumbers(cells))
            {
                ReverseWords(cells);
            }

            Write(cells, zero, result);
            result.Append('\n');
        }

        return result.ToString(0, result.Length - 1);
    }

    // Tags are lifted out and written again around the reordered letters; reversed in place they would close before they open.
    private static List<Cell> Read(string line, bool keepsHarakat, ref Tag? openTag)
    {
        var cells = new List<Cell>(line.Length);
        var verbatim = false;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] is StartOfVerbatim or EndOfVerbatim)
            {
                verbatim = line[i] == StartOfVerbatim;
            }
            else if (verbatim)
            {
                cells.Add(new Cell(line[i], openTag, Verbatim: true));
            }
            else if (line[i] == '<' && TagPattern.Match(line, i) is { Success: true } tag)
            {
                openTag = tag.Groups["close"].Success ? openTag?.Outer : new Tag(tag.Value, tag.Groups["name"].Value, openTag);
                i += tag.Length - 1;
            }
            else if (!ArabicLetters.IsHaraka(line[i]))
            {
                cells.Add(new Cell(line[i], openTag));
            }
            else if (keepsHarakat && cells.Count > 0)
            {
                cells[^1] = cells[^1] with { Harakat = cells[^1].Harakat + line[i] };
            }
        }

        return cells;
    }

    private static List<Cell> Join(List<Cell> cells)
    {
        var joined = new List<Cell>(cells.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            var letter = cells[i].Character;
            var next = i + 1 < cells.Count ? cells[i + 1].Character : ' ';
            var joinedBefore = i > 0 && ArabicLetters.JoinsNext(cells[i - 1].Character) && ArabicLetters.JoinsPrevious(letter);
            if (letter == ArabicLetters.Lam && ArabicLetters.LamLigature(next) is { } ligature)
            {
                joined.Add(cells[i++] with { Character = (char)(ligature + (joinedBefore ? 1 : 0)) });
            }
            else if (letter != ArabicLetters.ZeroWidthNonJoiner)
            {
                var joinedAfter = ArabicLetters.JoinsNext(letter) && ArabicLetters.JoinsPrevious(next);
                joined.Add(cells[i] with { Character = ArabicLetters.Shape(letter, joinedBefore, joinedAfter) });
            }
        }

        return joined;
    }

    // Numbers and Latin words are turned round twice, once alone and once with the line, so they keep their own order.
    private static void Reorder(List<Cell> cells)
    {
        for (var i = 0; i < cells.Count;)
        {
            var length = LeftToRightRunLength(cells, i);
            if (length > 0)
            {
                cells.Reverse(i, length);
                KeepTogether(cells, i, length);
            }
            else if (Brackets.IndexOf(cells[i].Character) is >= 0 and var bracket)
            {
                cells[i] = cells[i] with { Character = Brackets[bracket ^ 1] };
            }

            i += Math.Max(1, length);
        }

        cells.Reverse();
    }

    // A range of numbers alone, such as "2× - 5×", still reads from the right: its first number goes on the right. A count
    // such as "3 / 8", a lone number with its sign, as in a price "1.99 $", and a line with a word in any script are left as
    // written, each read as one number.
    private static bool IsRangeOfNumbers(List<Cell> cells)
    {
        if (cells.Exists(cell => char.IsLetter(cell.Character) || cell.Verbatim))
        {
            return false;
        }

        var words = new string([.. cells.Select(cell => cell.Character)]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = words.Count(word => word.Any(char.IsDigit));
        return numbers > 1 && numbers + words.Count(word => word.Length == 1 && RangeDashes.Contains(word[0])) == words.Length;
    }

    // The words change places and each keeps its own order.
    private static void ReverseWords(List<Cell> cells)
    {
        cells.Reverse();
        for (var start = 0; start < cells.Count;)
        {
            var end = start;
            while (end < cells.Count && cells[end].Character != ' ')
            {
                end++;
            }

            cells.Reverse(start, end - start);
            start = end + 1;
        }
    }

    // A line that wraps from the right would put the end of a name such as "Quenbay: Zeruvodaruz" on its first line,
    // so the blanks inside a left-to-right run do not break.
    private static void KeepTogether(List<Cell> cells, int start, int length)
    {
        for (var i = start; i < start + length; i++)
        {
            if (cells[i].Character == ' ')
            {
                cells[i] = cells[i] with { Character = NoBreakSpace };
            }
        }
    }

    private static int LeftToRightRunLength(List<Cell> cells, int start)
    {
        if (cells[start].Verbatim)
        {
            var last = start;
            while (last + 1 < cells.Count && cells[last + 1].Verbatim)
            {
                last++;
            }

            return last - start + 1;
        }

        var first = NumberPrefixes.Contains(cells[start].Character) ? start + 1 : start;
        if (first == cells.Count || !ReadsFromLeft(cells[first].Character))
        {
            return 0;
        }

        var end = first + 1;
        for (var i = end; i < cells.Count && !IsArabic(cells[i].Character) && !Brackets.Contains(cells[i].Character); i++)
        {
            if (ReadsFromLeft(cells[i].Character) || (i == end && NumberSuffixes.Contains(cells[i].Character)))
            {
                end = i + 1;
            }
        }

        return end - start;
    }

    private static bool IsArabic(char character) => char.IsLetter(character) && character is (>= '\u0600' and <= '\u06FF') or >= '\uFB50';

    private static bool ReadsFromLeft(char character) =>
        char.IsSurrogate(character) || (char.IsLetterOrDigit(character) && !IsArabic(character));

    private static void Write(List<Cell> cells, char zero, StringBuilder result)
    {
        Tag? openTag = null;
        foreach (var cell in cells)
        {
            if (!ReferenceEquals(cell.Tag, openTag))
            {
                result.Append(openTag?.Closing).Append(cell.Tag?.Opening);
                openTag = cell.Tag;
            }

            result.Append(cell.Harakat).Append(char.IsAsciiDigit(cell.Character) && !cell.Verbatim ? (char)(zero + cell.Character - '0') : cell.Character);
        }

        result.Append(openTag?.Closing);
    }

    private readonly record struct Cell(char Character, Tag? Tag, string? Harakat = null, bool Verbatim = false);

    private sealed record Tag(string Text, string Name, Tag? Outer)
    {
        public string Opening => Outer?.Opening + Text;

        public string Closing => $"</{Name}>{Outer?.Closing}";
    }
}
