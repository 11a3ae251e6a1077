using Quenbay.Foundation;

namespace Quenbay.Desktop;

/// <summary>Reads <c>settings.json</c> from the data folder, and leaves one with the defaults there to be edited.</summary>
internal static class SettingsFile
{
    private const string FileName = "settings.json";

    /// <summary>
    /// The settings of the folder. A file that cannot be read, or that holds what the game does not know, does not stop the game:
    /// what it gives wrongly keeps its default, and <paramref name="problems"/> says what, to be logged once the log is open. A
    /// file that exists is never written, so that it stays as it was for whoever mends it.
    /// </summary>
    public static AppSettings Load(string folder, out IReadOnlyList<string> problems)
    {
        var path = Path.Combine(folder, FileName);
        var ignored = new List<string>();
        problems = ignored;
        try
        {
            if (!File.Exists(path))
            {
                AtomicFile.WriteAllText(path, AppSettingsJson.Write(new AppSettings()));
                return new AppSettings();
            }

            var settings = AppSettingsJson.Read(File.ReadAllText(path), ignored);
            for (var i = 0; i < ignored.Count; i++)
            {
                ignored[i] = $"In the settings '{path}', {ignored[i].TrimEnd('.')}.";
            }

            return settings;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ignored.Add($"The settings '{path}' cannot be read or written, so every setting keeps its default: {exception.Message}");
            return new AppSettings();
        }
    }
}
