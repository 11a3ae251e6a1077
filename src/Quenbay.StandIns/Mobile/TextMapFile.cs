using System.Text.Json;

namespace Quenbay.StandIns.Mobile;

/// <summary>Reads a file of one JSON object as a map of texts.</summary>
internal static class TextMapFile
{
    public static Dictionary<string, string> Read(string path) =>
        (JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? []).ToDictionary(
            member => member.Key,
            member => member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText());
}
