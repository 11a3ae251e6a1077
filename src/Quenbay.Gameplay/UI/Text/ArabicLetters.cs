namespace Quenbay.Gameplay.UI.Text;

/// <summary>The presentation forms of the Arabic and Persian letters, and which sides they join on.</summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';
    public const char ZeroWidthNonJoiner = '\u200C';

    private const char Tatweel = '\u0640';

    // The forms of a letter follow each other: isolated, final, then initial and medial if it joins forwards.
    private static readonly Dictionary<char, (char Isolated, int Count)> Forms = ListForms();

    public static bool IsLetter(char character) => character == Tatweel || Forms.ContainsKey(character);

    /// <summary>Whether the text holds an Arabic letter. Labels ask it each time their text changes, so it makes no garbage.</summary>
    public static bool AnyIn(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (IsLetter(character))
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsHaraka(char character) => character is >= '\u064B' and <= '\u0653';

    public static bool JoinsNext(char character) => character == Tatweel || Forms.GetValueOrDefault(character).Count == 4;

    public static bool JoinsPrevious(char character) => character == Tatweel || Forms.GetValueOrDefault(character).Count > 1;

    public static char Shape(char letter, bool joinedBefore, bool joinedAfter) =>
        (joinedBefore || joinedAfter) && Forms.TryGetValue(letter, out var forms)
            ? (char)(forms.Isolated + (joinedBefore ? 1 : 0) + (joinedAfter ? 2 : 0))
            : letter;

    /// <summary>The isolated ligature of lam with this letter, if it is an alef; the final form follows it.</summary>
    public static char? LamLigature(char next) => next switch
    {
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        '\u0627' => '\uFEFB',
        _ => null,
    };

    private static Dictionary<char, (char, int)> ListForms()
    {
        var forms = new Dictionary<char, (char, int)>
        {
            ['\u067E'] = ('\uFB56', 4),
            ['\u0686'] = ('\uFB7A', 4),
            ['\u0698'] = ('\uFB8A', 2),
            ['\u06A9'] = ('\uFB8E', 4),
            ['\u06AF'] = ('\uFB92', 4),
            ['\u06CC'] = ('\uFBFC', 4),
        };

        var isolated = '\uFE80';
        foreach (var (first, counts) in new[] { ('\u0621', "12222424244444222244444444"), ('\u0641', "4444444224") })
        {
            for (var i = 0; i < counts.Length; i++)
            {
                var count = counts[i] - '0';
                forms[(char)(first + i)] = (isolated, count);
                isolated += (char)count;
            }
        }

        return forms;
    }
}
