using System.Diagnostics.CodeAnalysis;
using Quenbay.Foundation.Collections;

namespace Quenbay.Foundation.Formats.JsonText;

/// <summary>A typed view of one decoded JSON object; a missing member, or one of another kind, gives false or the default.</summary>
public sealed class MiniJsonDictionary(Dictionary<string, object?> jsonDictionary)
{
    public IReadOnlyDictionary<string, object?> Dictionary { get; } = jsonDictionary;

    /// <exception cref="FormatException">The text ends where more is needed.</exception>
    public static bool TryParseJson(string? json, [NotNullWhen(true)] out MiniJsonDictionary? miniJsonDictionary) =>
        TryCastObject(string.IsNullOrEmpty(json) ? null : Json.Deserialize(json), out miniJsonDictionary);

    public static bool TryCastObject(object? jsonObject, [NotNullWhen(true)] out MiniJsonDictionary? miniJsonDictionary)
    {
        miniJsonDictionary = jsonObject is Dictionary<string, object?> map ? new MiniJsonDictionary(map) : null;
        return miniJsonDictionary is not null;
    }

    public static bool TryCast<T>(object? obj, [NotNullWhen(true)] out T? value) => MiniJSONHelper.TryCast(obj, out value);

    public static bool TryCastList<T>(IEnumerable<object?>? objs, [NotNullWhen(true)] out List<T>? value) =>
        MiniJSONHelper.TryCastList(objs, out value);

    public bool TryGetNestedDictionary(string key, [NotNullWhen(true)] out MiniJsonDictionary? value) =>
        TryCastObject(Dictionary.GetValueOrDefault(key), out value);

    public bool TryGetIntegerNumber(string key, out long value) => Dictionary.TryGetAs(key, out value);

    public long GetIntegerNumber(string key, long defaultValue) => TryGetIntegerNumber(key, out var value) ? value : defaultValue;

    public bool TryGetFloatingPointNumber(string key, out double value) => MiniJSONHelper.TryGetFromDictionary(key, Dictionary, out value);

    public double GetFloatingPointNumber(string key, double defaultValue) => MiniJSONHelper.GetFromDictionary(key, Dictionary, defaultValue);

    /// <summary>Reads a text, flag, long, list or map.</summary>
    public bool TryGetValue<T>(string key, [NotNullWhen(true)] out T? value) => Dictionary.TryGetAs(key, out value);

    public bool TryGetValue(string key, out int value) => Narrow(TryGetIntegerNumber(key, out var number), (int)number, out value);

    public bool TryGetValue(string key, out double value) => TryGetFloatingPointNumber(key, out value);

    public bool TryGetValue(string key, out float value) => Narrow(TryGetFloatingPointNumber(key, out var number), (float)number, out value);

    public bool TryGetValue(string key, out decimal value) =>
        Narrow(TryGetFloatingPointNumber(key, out var number), decimal.CreateSaturating(number), out value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetValue(string key, string? defaultValue) => MiniJSONHelper.GetFromDictionary(key, Dictionary, defaultValue);

    public bool GetValue(string key, bool defaultValue) => MiniJSONHelper.GetFromDictionary(key, Dictionary, defaultValue);

    public long GetValue(string key, long defaultValue) => GetIntegerNumber(key, defaultValue);

    public int GetValue(string key, int defaultValue) => (int)GetIntegerNumber(key, defaultValue);

    public double GetValue(string key, double defaultValue) => GetFloatingPointNumber(key, defaultValue);

    public float GetValue(string key, float defaultValue) => (float)GetFloatingPointNumber(key, defaultValue);

    public decimal GetValue(string key, decimal defaultValue) => decimal.CreateSaturating(GetFloatingPointNumber(key, (double)defaultValue));

    public bool TryGetList(string key, [NotNullWhen(true)] out List<string>? value) =>
        TryCastList(Dictionary.GetValueOrDefault(key) as List<object?>, out value);

    /// <summary>Reads a list of member names, ignoring case, and stops at the first that names none.</summary>
    public bool TryGetList<TEnum>(string key, [NotNullWhen(true)] out List<TEnum>? value, out string? invalidEnumString)
        where TEnum : struct, Enum
    {
        value = null;
        invalidEnumString = null;
        if (!TryGetValue(key, out List<object?>? items))
        {
            return false;
        }

        var members = new List<TEnum>(items.Count);
        foreach (var name in items.Select(item => item?.ToString() ?? "null"))
        {
            if (!Enum.TryParse(name, ignoreCase: true, out TEnum member))
            {
                invalidEnumString = name;
                return false;
            }

            members.Add(member);
        }

        value = members;
        return true;
    }

    private static bool Narrow<T>(bool found, T narrowed, out T value)
    {
        value = narrowed;
        return found;
    }
}
