using System.Text.Json;
using System.Text.Json.Serialization;
using Quenbay.Foundation;

namespace Quenbay.Desktop;

/// <summary>Reads <c>settings.json</c> from the data folder, and leaves one with the defaults there to be edited.</summary>
internal static class SettingsFile
{
    private const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public static AppSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                AtomicFile.WriteAllText(path, JsonSerializer.Serialize(new AppSettings(), Format));
            }

            return JsonSerializer.Deserialize<AppSettings>(File.ReadAllText(path), Format) ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings in '{path}' cannot be read; mend or delete the file. {exception.Message}");
        }
    }
}
