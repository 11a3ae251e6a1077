namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>What the two JSON readers and the writer agree on.</summary>
internal static class JsonSyntax
{
    /// <summary>Deeper nesting counts as malformed, since recursing without limit would kill the process.</summary>
    public const int MaximumDepth = 256;

    public const int UnicodeEscapeDigits = 4;

    private const string EscapeLetters = "\"\\/bfnrt";
    private const string EscapedUnits = "\"\\/\b\f\n\r\t";

    /// <summary>What a backslash and this letter stand for; nothing for an unknown letter.</summary>
    public static ReadOnlySpan<char> Unescape(char letter) => EscapeLetters.IndexOf(letter) is var at and >= 0 ? EscapedUnits.AsSpan(at, 1) : [];

    public static char? EscapeLetterOf(char unit) => EscapedUnits.IndexOf(unit) is var at and >= 0 ? EscapeLetters[at] : null;

    /// <summary>The token that this character starts, if it is not a word.</summary>
    public static JsonToken TokenOf(char first) => first switch
    {
        '{' => JsonToken.CurlyOpen,
        '}' => JsonToken.CurlyClose,
        '[' => JsonToken.SquaredOpen,
        ']' => JsonToken.SquaredClose,
        ':' => JsonToken.Colon,
        ',' => JsonToken.Comma,
        '"' => JsonToken.String,
        '-' or (>= '0' and <= '9') => JsonToken.Number,
        _ => JsonToken.None,
    };
}
