using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quenbay.Foundation;

/// <summary>
/// The text of <c>settings.json</c>. Reading is forgiving, as the settings only say where to reach outside services: a key
/// that the game does not know, a value of the wrong kind, an address that is no address, or a file that is no JSON object at
/// all leaves that setting (or every setting) at its default, which reaches no server, and each is named so that the caller
/// can log it.
/// </summary>
public static class AppSettingsJson
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly JsonDocumentOptions DocumentFormat = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static string Write(AppSettings settings) => JsonSerializer.Serialize(settings, Format);

    /// <summary>The settings that the text gives; what it gives wrongly is left at its default and described in <paramref name="ignored"/>.</summary>
    public static AppSettings Read(string text, ICollection<string> ignored)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, DocumentFormat);
        }
        catch (JsonException exception)
        {
            ignored.Add($"it is not valid JSON, so every setting keeps its default: {exception.Message}");
            return new AppSettings();
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                ignored.Add($"it holds {document.RootElement.ValueKind} where an object belongs, so every setting keeps its default");
                return new AppSettings();
            }

            var settings = new AppSettings();
            var members = ((JsonTypeInfo<AppSettings>)Format.GetTypeInfo(typeof(AppSettings))).Properties;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // The names are matched as the serializer matches them, whatever their case.
                if (members.FirstOrDefault(member => string.Equals(member.Name, entry.Name, StringComparison.OrdinalIgnoreCase)) is not { Set: { } set } member)
                {
                    ignored.Add($"the key '{entry.Name}' is unknown and was ignored");
                    continue;
                }

                try
                {
                    var value = entry.Value.Deserialize(member.PropertyType, Format) ?? throw new JsonException("The value is null.");
                    if (value is string address && MalformedAddress(member.Name, address) is { } kind)
                    {
                        ignored.Add($"the value of '{entry.Name}' is not {kind} and was ignored");
                        continue;
                    }

                    set(settings, value);
                }
                catch (JsonException exception)
                {
                    ignored.Add($"the value of '{entry.Name}' is not a {(member.PropertyType == typeof(bool) ? "true or false" : "text")} and was ignored: {exception.Message}");
                }
            }

            return settings;
        }
    }

    /// <summary>What a set address should have been, when it is not one; an empty one only means that the service is not set.</summary>
    private static string? MalformedAddress(string name, string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (name.EndsWith("Url", StringComparison.OrdinalIgnoreCase))
        {
            return AppSettings.IsWebAddress(text) ? null : "a web address (http or https)";
        }

        return name.EndsWith("EmailAddress", StringComparison.OrdinalIgnoreCase) && !AppSettings.IsMailAddress(text) ? "one mail address" : null;
    }
}
