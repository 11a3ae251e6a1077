/*
 * Parses a reply once, in the constructor, and exposes the result as read-only views. Entries
 * whose key starts with the override prefix appear in both dictionaries, with the prefix cut off
 * in the second: "property.shop.price = 5" becomes "shop.price" with "5".
 */
namespace Quenbay.Gameplay.GameModel.Configuration;

/// <summary>A server's reply of <c>key = value</c> lines, with the balance overrides and the A/B group that it carries.</summary>
public sealed class ServerProperties
{
    public const string OverriddenPropertiesPrefix = "property.";
    public const string ABGroupKey = "abgroup";
    public const string DefaultABGroupValue = "notset";

    /// <param name="text">The reply.</param>
    /// <param name="context">Names the server in warnings.</param>
    public ServerProperties(string text, string context)
    {
        var properties = new Dictionary<string, string>();
        foreach (var line in text.Split('\n'))
        {
            // TryAdd does the storing inside the condition, so the first of two equal keys wins.
            // Only the first "=" splits, so "a=b=c" gives "b=c"; a line without one is skipped
            // silently, and trimming also removes a trailing "\r".
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var value] && !properties.TryAdd(key, value))
            {
                Log.Warning($"Duplicate key in '{context}' server response. This value will be ignored: '{key} = {value}'");
            }
        }

        Properties = properties;
        OverrideProperties = properties
            .Where(entry => entry.Key.StartsWith(OverriddenPropertiesPrefix, StringComparison.Ordinal))
            .ToDictionary(entry => entry.Key[OverriddenPropertiesPrefix.Length..], entry => entry.Value);
        ABGroup = properties.GetValueOrDefault(ABGroupKey, DefaultABGroupValue);
    }

    public IReadOnlyDictionary<string, string> Properties { get; }

    public IReadOnlyDictionary<string, string> OverrideProperties { get; }

    public string ABGroup { get; }
}
