/*
 * Wraps one decoded value and answers lookups relative to it. The getters rest on LocateProperty,
 * which walks the path part by part, and then convert what it finds or fall back to a default.
 * GetObject wraps its result in a new helper, whose paths start there.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>Reads what <see cref="JsonTool"/> decoded by paths such as "rules.campaigns[2]".</summary>
public sealed class JsonHelper(object? jsonObj)
{
    public JsonHelper(string? json)
        : this(JsonTool.Decode(json))
    {
    }

    /// <summary>The value at the path, or null. Indexing something that is no list, or past its end, throws.</summary>
    public object? LocateProperty(string path)
    {
        var current = jsonObj;
        foreach (var part in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            // "campaigns[2]" splits into "campaigns", "2" and an empty piece. "[2]" alone has an
            // empty name, so the index applies to the current value itself.
            var pieces = part.Split('[', ']');
            // A missing key, a stored null and a current value that is no map all end the walk
            // with null.
            if (pieces[0].Length > 0 && (current = (current as Dictionary<string, object?>)?.GetValueOrDefault(pieces[0])) is null)
            {
                return null;
            }

            if (pieces.Length > 1)
            {
                if (ToInt(pieces[1]) is not { } index)
                {
                    return null;
                }

                current = current is List<object?> list ? list[index] : throw new InvalidCastException($"'{part}' of '{path}' is no list.");
            }
        }

        return current;
    }

    public JsonHelper? GetObject(string key) => LocateProperty(key) is { } value ? new JsonHelper(value) : null;

    public List<object?>? GetArrayAsList(string key) => (List<object?>?)LocateProperty(key);

    public int GetArrayCount(string key) => GetArrayAsList(key)?.Count ?? 0;

    /// <summary>
    /// An item that is no number becomes 0 instead of being left out, so positions match the source
    /// list.
    /// </summary>
    public int[]? GetIntArray(string key) => GetArrayAsList(key)?.Select(item => ToInt(item) ?? 0).ToArray();

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue) => LocateProperty(key) switch
    {
        string text => text,
        double number => number.ToString(CultureInfo.InvariantCulture),
        _ => defaultValue,
    };

    public int GetInt(string key, int defaultValue) => ToInt(LocateProperty(key)) ?? defaultValue;

    public uint GetUInt(string key, uint defaultValue) => (uint)GetInt(key, (int)defaultValue);

    /// <summary>
    /// A double loses its fraction, 2.9 giving 2, while text must be a whole integer, so "2.9"
    /// gives null.
    /// </summary>
    private static int? ToInt(object? value) => value switch
    {
        double number => (int)number,
        string text when int.TryParse(text, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => null,
    };
}
