using System.Globalization;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>The consent and cross-promotion clients' JSON: every number is a double, and malformed text only clears a flag.</summary>
public static class JsonTool
{
    private static readonly JsonWriter Writer = new(", ", namesControlCharacters: true, (_, value) =>
        value is ValueType ? Convert.ToDouble(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) : null);

    public static object? Decode(string? json) => Decode(json, out _);

    public static object? Decode(string? json, out bool success)
    {
        var parser = new JsonToolParser(json ?? "null");
        var value = parser.ParseValue(depth: 0);
        success = parser.Success;
        return value;
    }

    /// <summary>The JSON text, or null when the tree holds something that cannot be written.</summary>
    public static string? Encode(object? json) => Writer.Write(json);
}
