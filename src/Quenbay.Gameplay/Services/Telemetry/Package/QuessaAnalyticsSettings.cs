/*
 * Reads the table prefix for the analytics upload from a JSON resource.
 */
using System.Text.Json;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The settings of the analytics package that ship with the game.</summary>
public sealed record QuessaAnalyticsSettings(string? TablePrefix)
{
    private const string ResourcePath = "QuessaAnalytics/QuessaAnalyticsSettings.json";

    /// <summary>
    /// Missing text is parsed as the JSON literal null, so it ends in the same InvalidDataException
    /// as a file that holds null.
    /// </summary>
    public static QuessaAnalyticsSettings LoadFromResources() =>
        JsonSerializer.Deserialize<QuessaAnalyticsSettings>(Resources.LoadText(ResourcePath) ?? "null", JsonSerializerOptions.Web)
        ?? throw new InvalidDataException(
            "Failed to load QuessaAnalyticsSettings from resources. Make sure the scriptable object has been created.");
}
