/*
 * Reads the text by recursive descent: ParseValue looks at the next character without consuming it
 * and picks the method that does. Failures clear Success, which stays false once a container sees
 * it, so loops stop and containers return null. Null alone does not show failure, since the
 * literal null gives it too; callers must check Success.
 */
using System.Globalization;
using System.Text;
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>Reads one text for <see cref="JsonTool"/>.</summary>
internal sealed class JsonToolParser(string text)
{
    private const string WhiteSpace = " \t\n\r";
    private const string NumberCharacters = "0123456789+-.eE";

    private static readonly (string Word, object? Value)[] Literals = [("false", false), ("true", true), ("null", null)];

    private int _position;

    public bool Success { get; private set; } = true;

    /// <summary>
    /// Computed from _position at each use, so it follows the cursor; a position past the end of
    /// the text would throw.
    /// </summary>
    private ReadOnlySpan<char> Rest => text.AsSpan(_position);

    /// <summary>
    /// A bracket at the depth limit falls to ParseLiteral like any unexpected character, matches no
    /// word there and clears Success.
    /// </summary>
    public object? ParseValue(int depth) => LookAhead() switch
    {
        JsonToken.String => ParseString(),
        JsonToken.Number => ParseNumber(),
        JsonToken.CurlyOpen when depth < JsonSyntax.MaximumDepth => ParseObject(depth + 1),
        JsonToken.SquaredOpen when depth < JsonSyntax.MaximumDepth => ParseArray(depth + 1),
        _ => ParseLiteral(),
    };

    private Dictionary<string, object?>? ParseObject(int depth)
    {
        // Steps over the opening brace, which LookAhead left in place.
        _position++;
        var map = new Dictionary<string, object?>();
        while (HasItemBefore(JsonToken.CurlyClose))
        {
            var name = ParseString();
            Success = Success && TrySkip(JsonToken.Colon);
            if (Success)
            {
                // The name is null only when ParseString has cleared Success, so it cannot be null
                // here.
                map[name!] = ParseValue(depth);
            }
        }

        return Success ? map : null;
    }

    private List<object?>? ParseArray(int depth)
    {
        _position++;
        var list = new List<object?>();
        while (HasItemBefore(JsonToken.SquaredClose))
        {
            list.Add(ParseValue(depth));
        }

        return Success ? list : null;
    }

    /// <summary>Skips commas, and the closer if that comes next; true when something else does and nothing has failed.</summary>
    private bool HasItemBefore(JsonToken closer)
    {
        while (TrySkip(JsonToken.Comma))
        {
        }

        // LookAhead gives None both for a word and at the end of the text, and FindLiteral tells
        // them apart. Failing at the end also keeps ParseString from stepping past it.
        Success = Success && (LookAhead() != JsonToken.None || FindLiteral() >= 0);
        return Success && !TrySkip(closer);
    }

    /// <summary>Takes the next character for the opening quotation mark, whatever it is.</summary>
    private string? ParseString()
    {
        var result = new StringBuilder();
        for (_position++; !Rest.IsEmpty;)
        {
            var unit = text[_position++];
            if (unit == '"')
            {
                return result.ToString();
            }

            if (unit != '\\')
            {
                result.Append(unit);
            }
            else if (Rest.IsEmpty || (Rest[0] == 'u' && Rest.Length <= JsonSyntax.UnicodeEscapeDigits))
            {
                // A 'u' and its four digits need five characters; with fewer left, the string
                // fails just as an unclosed one does.
                break;
            }
            else if (text[_position++] is var letter and not 'u')
            {
                result.Append(JsonSyntax.Unescape(letter));
            }
            else if (ushort.TryParse(Rest[..JsonSyntax.UnicodeEscapeDigits], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
            {
                result.Append((char)code);
                _position += JsonSyntax.UnicodeEscapeDigits;
            }
            else
            {
                Success = false;
                return "";
            }
        }

        Success = false;
        return null;
    }

    private double ParseNumber()
    {
        // For "-1.5e3,2" trimming leaves ",2", so cutting two characters from the end gives
        // "-1.5e3", which parses to -1500.
        var digits = Rest[..^Rest.TrimStart(NumberCharacters).Length];
        _position += digits.Length;
        // Plain assignment cannot hide an earlier failure, because values are parsed only while
        // Success is true.
        Success = double.TryParse(digits, NumberStyles.Any, CultureInfo.InvariantCulture, out var number);
        return number;
    }

    private object? ParseLiteral()
    {
        var index = FindLiteral();
        if (index < 0)
        {
            Success = false;
            return null;
        }

        _position += Literals[index].Word.Length;
        return Literals[index].Value;
    }

    private int FindLiteral() => Literals.FindIndex(literal => Rest.StartsWith(literal.Word));

    /// <summary>
    /// Consumes the token only if it comes next, but white space before it is skipped either way.
    /// </summary>
    private bool TrySkip(JsonToken token)
    {
        var isNext = LookAhead() == token;
        _position += isNext ? 1 : 0;
        return isNext;
    }

    private JsonToken LookAhead()
    {
        // The cursor is the full length less what remains after trimming: 10 characters with 4
        // left puts it at 8 - 2 = 6.
        _position = text.Length - Rest.TrimStart(WhiteSpace).Length;
        return Rest.IsEmpty ? JsonToken.None : JsonSyntax.TokenOf(Rest[0]);
    }
}
