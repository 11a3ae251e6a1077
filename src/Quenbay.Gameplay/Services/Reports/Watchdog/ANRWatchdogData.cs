using System.Text.Json;
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Reports.Watchdog;

/// <summary>A whole not-responding report, in the shape that the server takes.</summary>
public sealed record ANRWatchdogData(
    string? UserKey,
    string? GameVersion,
    IReadOnlyList<string> ScreenViewBreadcrumbs,
    IReadOnlyList<PluginBreadcrumb> PluginBreadcrumbs,
    ANRData AnrData)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
