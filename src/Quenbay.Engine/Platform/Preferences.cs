/*
 * Keeps string pairs in memory, loaded from a JSON file on first use and written back only by
 * Save. The setters and Delete mark a change, and Save leaves the disk alone while nothing is
 * marked. A reset forgets both the values and the mark, so changes not saved before it are lost
 * and the next use reads the file again.
 */
using System.Globalization;
using System.Text.Json;
using Quenbay.Engine.Hosting;

namespace Quenbay.Engine.Platform;

/// <summary>A small key/value store in the data folder, written on <see cref="Save"/>, on pause and on quit.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static Dictionary<string, string>? _values;
    private static bool _changed;

    static Preferences() => ProcessState.OnReset(() => (_values, _changed) = (null, false));

    private static Dictionary<string, string> Values => _values ??= Load();

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is not an integer, such as "1.5", gives the fallback just as a missing key does.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Compared before the old value is overwritten; storing an equal text marks nothing, and
        // an earlier unsaved change stays marked.
        _changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => _changed |= Values.Remove(key);

    public static void Save()
    {
        if (!_changed)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            // Cleared only once the write has succeeded, so after a failure the next Save tries
            // again.
            _changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [] : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The preferences could not be read: {exception.Message}");
            return [];
        }
    }
}
