/*
 * Takes its start time when constructed and its end time at the first Complete call, both in
 * seconds on the clock of PluginBreadcrumbs; later calls change nothing.
 */
using System.Text.Json.Serialization;

namespace Quenbay.Foundation.Diagnostics;

/// <summary>One call into a platform service. One that never completes shows a call that hung or failed.</summary>
public sealed class PluginBreadcrumb(string name)
{
    private const double NotCompleted = -1;

    private Dictionary<string, string>? _metadata;

    public string Name { get; } = name;

    public double StartTimeSinceStartup { get; } = PluginBreadcrumbs.RealTimeSinceStartup;

    public double CompleteTimeSinceStartup { get; private set; } = NotCompleted;

    public IReadOnlyDictionary<string, string>? Metadata => _metadata;

    [JsonIgnore]
    public bool IsCompleted => CompleteTimeSinceStartup != NotCompleted;

    /// <summary>
    /// The map is created with the first entry, so Metadata stays null until then; a repeated key
    /// overwrites its value.
    /// </summary>
    public void AddMetadata(string key, string value) => (_metadata ??= [])[key] = value;

    public void Complete()
    {
        if (!IsCompleted)
        {
            CompleteTimeSinceStartup = PluginBreadcrumbs.RealTimeSinceStartup;
        }
    }
}
