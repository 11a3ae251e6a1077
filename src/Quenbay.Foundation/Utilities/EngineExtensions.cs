/*
 * Turns values into the text that form posts and log lines need, through small extension methods.
 */
using System.Globalization;

namespace Quenbay.Foundation.Utilities;

/// <summary>Typed fields for web forms, and the path of a component for the log.</summary>
public static class EngineExtensions
{
    public static void AddField(this List<KeyValuePair<string, string>> form, string key, string value) => form.Add(new(key, value));

    /// <summary>
    /// The invariant culture keeps the player's regional settings from changing the sign or digits
    /// sent.
    /// </summary>
    public static void AddField(this List<KeyValuePair<string, string>> form, string key, long value) =>
        form.AddField(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Sends "True" or "False", with a capital.
    /// </summary>
    public static void AddField(this List<KeyValuePair<string, string>> form, string key, bool value) => form.AddField(key, value.ToString());

    public static string GetFullName(this Component component) => PathOf(component.Transform);

    /// <summary>
    /// Recurses up to the root, so the outermost name comes first, as in "Root &gt; Panel &gt;
    /// Button".
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? $"{PathOf(parent)} > {transform.Owner.Name}" : transform.Owner.Name;
}
