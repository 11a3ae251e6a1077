using System.Globalization;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>The game's JSON, for live events and their bundles: whole numbers are longs, and commas are optional.</summary>
public static class Json
{
    private static readonly JsonWriter Serializer = new(",", namesControlCharacters: false, (writer, value) => value switch
    {
        decimal number => ((double)number).ToString(CultureInfo.InvariantCulture),
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double =>
            Convert.ToString(value, CultureInfo.InvariantCulture),
        _ => writer.Quote(value.ToString()),
    });

    /// <summary>The first value of the text, or null when it is malformed.</summary>
    /// <exception cref="FormatException">The text ends where more is needed.</exception>
    public static object? Deserialize(string? json) => json is null ? null : new JsonParser(json).Parse();

    public static string Serialize(object? obj) =>
        Serializer.Write(obj) ?? throw new ArgumentException("The value is nested too deeply.", nameof(obj));
}
