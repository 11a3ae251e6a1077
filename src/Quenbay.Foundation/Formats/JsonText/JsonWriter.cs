using System.Collections;
using System.Globalization;
using System.Text;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>Writes a tree of maps, lists and plain values as ASCII-only JSON, in the dialect that it is given.</summary>
/// <param name="separator">What goes between items and between members.</param>
/// <param name="namesControlCharacters">Whether a line feed and its like are written by letter instead of by number.</param>
/// <param name="format">The JSON of a value that is no text, flag, list or map; null when it cannot be written.</param>
internal sealed class JsonWriter(string separator, bool namesControlCharacters, Func<JsonWriter, object, string?> format)
{
    /// <summary>The JSON text, or null when something in the tree cannot be written.</summary>
    public string? Write(object? root)
    {
        var builder = new StringBuilder();
        return SerializeValue(root, builder, depth: 0) ? builder.ToString() : null;
    }

    public string Quote(string? text)
    {
        var builder = new StringBuilder("\"");
        foreach (var unit in text ?? "")
        {
            if (unit is '"' or '\\' || (unit < ' ' && namesControlCharacters && JsonSyntax.EscapeLetterOf(unit) is not null))
            {
                builder.Append('\\').Append(JsonSyntax.EscapeLetterOf(unit));
            }
            else if (unit is >= ' ' and <= '~')
            {
                builder.Append(unit);
            }
            else
            {
                builder.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:x4}");
            }
        }

        return builder.Append('"').ToString();
    }

    private bool SerializeValue(object? value, StringBuilder builder, int depth)
    {
        if (value is IDictionary or IList)
        {
            return depth < JsonSyntax.MaximumDepth && SerializeContainer((IEnumerable)value, builder, depth);
        }

        var text = value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            string plain => Quote(plain),
            _ => format(this, value),
        };
        builder.Append(text);
        return text is not null;
    }

    private bool SerializeContainer(IEnumerable container, StringBuilder builder, int depth)
    {
        var map = container as IDictionary;
        var before = "";
        builder.Append(map is null ? '[' : '{');
        foreach (var item in map?.Keys ?? container)
        {
            builder.Append(before);
            before = separator;
            if (map is not null)
            {
                builder.Append(Quote(item.ToString())).Append(':');
            }

            if (!SerializeValue(map is null ? item : map[item], builder, depth + 1))
            {
                return false;
            }
        }

        builder.Append(map is null ? ']' : '}');
        return true;
    }
}
