using System.Text.Json;

namespace Quenbay.Desktop;

/// <summary>The window's size when it was last closed, and whether it was maximised then.</summary>
/// <param name="Width">The width it had, or goes back to, when not maximised, in the window system's units.</param>
/// <param name="Height">Likewise its height.</param>
internal sealed record WindowState(int Width, int Height, bool Maximized);

/// <summary>Keeps <c>window.json</c> in the data folder, so that the window comes back as the player left it.</summary>
internal static class WindowFile
{
    private const string FileName = "window.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    /// <summary>The state last saved; none when there is none, or the file is damaged: the window then opens at its first size.</summary>
    public static WindowState? Load(string folder)
    {
        try
        {
            return JsonSerializer.Deserialize<WindowState>(File.ReadAllText(Path.Combine(folder, FileName)), Format)
                is { Width: > 0, Height: > 0 } state ? state : null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Saves the state; a folder that cannot be written only costs the window its size next time.</summary>
    public static void Save(string folder, WindowState state)
    {
        try
        {
            AtomicFile.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(state, Format));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The window's size could not be kept: {exception.Message}");
        }
    }
}
