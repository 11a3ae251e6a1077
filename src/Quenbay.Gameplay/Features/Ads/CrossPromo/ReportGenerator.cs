/*
 * Collects keyed values in the order they are added and turns them into one JSON-like text on
 * request. AddValue and AddList only store; GenerateReport walks the stored entries through
 * WriteObject, which hands each value to WriteValue, and that calls itself or WriteObject for
 * nested data. Adding 1 under "a" and the list true, null under "b" gives {"a": "1","b":
 * ["True",""]}.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>
/// Writes the report for the promotion server: an object whose values are all written as texts, nested objects and lists
/// included. Texts are escaped, so that what a server sent back cannot break the report apart.
/// </summary>
public sealed class ReportGenerator
{
    private readonly List<KeyValuePair<string, object?>> _entries = [];

    /// <summary>A key is taken once; a second value for it is ignored.</summary>
    public void AddValue(string key, object? value)
    {
        if (!_entries.Exists(entry => entry.Key == key))
        {
            _entries.Add(new(key, value));
        }
    }

    /// <summary>
    /// The values are copied into a list here, so later changes to the caller's sequence do not
    /// reach the report.
    /// </summary>
    public void AddList(string key, IEnumerable<object?> values) => AddValue(key, values.ToList());

    public string GenerateReport()
    {
        var text = new StringBuilder();
        WriteObject(text, _entries);
        return text.ToString();
    }

    private static void WriteObject(StringBuilder text, IEnumerable<KeyValuePair<string, object?>> entries)
    {
        text.Append('{');
        var first = true;
        foreach (var (key, value) in entries)
        {
            text.Append(first ? "" : ",");
            first = false;
            WriteText(text, key);
            text.Append(": ");
            WriteValue(text, value);
        }

        text.Append('}');
    }

    private static void WriteValue(StringBuilder text, object? value)
    {
        // The order of the cases matters: a string and a map are also IEnumerable, so below the
        // list case they would be written as lists of characters or of pairs. A map matches only
        // when its values are typed as object.
        switch (value)
        {
            case ReportGenerator nested:
                // A nested generator is read now, not when it was added, so entries it gained in
                // between are included.
                WriteObject(text, nested._entries);
                break;
            case IEnumerable<KeyValuePair<string, object?>> map:
                WriteObject(text, map);
                break;
            case string plain:
                WriteText(text, plain);
                break;
            case IEnumerable list:
                text.Append('[');
                var first = true;
                foreach (var item in list)
                {
                    text.Append(first ? "" : ",");
                    first = false;
                    WriteValue(text, item);
                }

                text.Append(']');
                break;
            default:
                // The invariant culture keeps 1.5 as "1.5" on every device; null becomes an empty
                // text.
                WriteText(text, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                break;
        }
    }

    private static void WriteText(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var character in value)
        {
            switch (character)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case < ' ':
                    text.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
                    break;
                default:
                    text.Append(character);
                    break;
            }
        }

        text.Append('"');
    }
}
