/*
 * Reads the text by recursive descent with one cursor, _position. Parse takes a token and
 * TryParseValue turns it into a value, through ParseObject and ParseArray for containers, which
 * call it again for their contents. Malformed input travels up as false or null until Parse
 * returns null, whereas Peek throws when it is called at the end. Text after the first value is
 * not read.
 */
using System.Globalization;
using System.Text;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>Reads one text for <see cref="Json"/>.</summary>
internal sealed class JsonParser(string text)
{
    /// <summary>
    /// These end a word even without white space, so in "[12]" the number stops before the bracket.
    /// </summary>
    private const string WordBreak = "{}[],:\"";

    private int _position;

    private bool IsAtEnd => _position == text.Length;

    public object? Parse() => TryParseValue(NextToken(), depth: 0, out var value) ? value : null;

    private bool TryParseValue(JsonToken token, int depth, out object? value)
    {
        // The root has depth 0, so 256 nested containers are read and the next one falls to the
        // null arm.
        value = token switch
        {
            JsonToken.String => ParseString(),
            JsonToken.Number => ParseNumber(),
            JsonToken.CurlyOpen when depth < JsonSyntax.MaximumDepth => ParseObject(depth + 1),
            JsonToken.SquaredOpen when depth < JsonSyntax.MaximumDepth => ParseArray(depth + 1),
            JsonToken.True => true,
            JsonToken.False => false,
            _ => null,
        };
        // Null is a valid value only for the null token; after any other token it means that the
        // value failed.
        return value is not null || token == JsonToken.Null;
    }

    private Dictionary<string, object?>? ParseObject(int depth)
    {
        var map = new Dictionary<string, object?>();
        for (var token = NextItemToken(); token != JsonToken.CurlyClose; token = NextItemToken())
        {
            if (token != JsonToken.String
                || ParseString() is not { } name
                || NextToken() != JsonToken.Colon
                || !TryParseValue(NextToken(), depth, out var value))
            {
                return null;
            }

            // A repeated name keeps its last value.
            map[name] = value;
        }

        return map;
    }

    private List<object?>? ParseArray(int depth)
    {
        var list = new List<object?>();
        for (var token = NextItemToken(); token != JsonToken.SquaredClose; token = NextItemToken())
        {
            // The loop has already consumed this token, so it is passed on instead of being read
            // again.
            if (!TryParseValue(token, depth, out var value))
            {
                return null;
            }

            list.Add(value);
        }

        return list;
    }

    /// <summary>Reads on from the opening quotation mark; the closing one may be missing at the end of the text.</summary>
    private string? ParseString()
    {
        var result = new StringBuilder();
        while (!IsAtEnd && Read() is var unit and not '"')
        {
            if (unit != '\\')
            {
                result.Append(unit);
            }
            else if (!IsAtEnd && Read() is var letter)
            {
                if (letter != 'u')
                {
                    // An unknown letter unescapes to an empty span, so both it and its backslash
                    // vanish.
                    result.Append(JsonSyntax.Unescape(letter));
                }
                else if (ReadUnicodeEscape() is { } escaped)
                {
                    result.Append(escaped);
                }
                else
                {
                    return null;
                }
            }
        }

        return result.ToString();
    }

    private char? ReadUnicodeEscape()
    {
        // The digits 0041 give 'A'. Each escape yields one UTF-16 unit, so a surrogate pair
        // arrives as two escapes in a row.
        var start = _position;
        while (_position < start + JsonSyntax.UnicodeEscapeDigits)
        {
            if (!char.IsAsciiHexDigit(Read()))
            {
                return null;
            }
        }

        return (char)ushort.Parse(text.AsSpan(start.._position), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    private object ParseNumber()
    {
        var word = ReadWord();
        // The spelling decides the type: 3 becomes a long and 3.0 a double. A word that does not
        // parse, such as 1-2, gives zero and does not fail the text.
        if (word.ContainsAny(".Ee"))
        {
            return double.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out var real) ? real : 0.0;
        }

        return long.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out var whole) ? whole : 0L;
    }

    /// <summary>
    /// Skips any run of commas, so "[1,,2]" and "[1 2,]" both hold 1 and 2.
    /// </summary>
    private JsonToken NextItemToken()
    {
        JsonToken token;
        do
        {
            token = NextToken();
        }
        while (token == JsonToken.Comma);

        return token;
    }

    /// <summary>Consumes the next token, except a number, whose first character is part of its value.</summary>
    private JsonToken NextToken()
    {
        while (char.IsWhiteSpace(Peek()))
        {
            _position++;
            // White space that runs to the end gives None, which callers treat as malformed;
            // without this check the loop's next Peek would throw.
            if (IsAtEnd)
            {
                return JsonToken.None;
            }
        }

        var token = JsonSyntax.TokenOf(Peek());
        // Anything that is no punctuation, string or number is consumed as a whole word, and an
        // unknown word gives None.
        if (token == JsonToken.None)
        {
            return ReadWord() switch
            {
                "true" => JsonToken.True,
                "false" => JsonToken.False,
                "null" => JsonToken.Null,
                _ => JsonToken.None,
            };
        }

        // The cursor stays on a number's first character because ParseNumber reads the whole word,
        // sign included.
        _position += token == JsonToken.Number ? 0 : 1;
        return token;
    }

    private ReadOnlySpan<char> ReadWord()
    {
        var start = _position;
        while (!IsAtEnd && !char.IsWhiteSpace(Peek()) && !WordBreak.Contains(Peek()))
        {
            _position++;
        }

        return text.AsSpan(start.._position);
    }

    private char Peek() => IsAtEnd ? throw new FormatException("Unexpected end of the JSON text.") : text[_position];

    private char Read()
    {
        var unit = Peek();
        _position++;
        return unit;
    }
}
