using Quenbay.Gameplay.Services.Sharing;
using Quenbay.Gameplay.UI.Text;

namespace Quenbay.StandIns.Sharing;

/// <summary>
/// Stands in for the share sheet: keeps the picture in the data folder and says where it is within it. The folders above it are
/// left out, as they name the player's own folders, which a picture of the screen would pass on.
/// </summary>
public sealed class PhotoFolder : ISharePlugin
{
    public const string FolderName = "Photos";

    public void ShareScreenshotAndText(string body, string filePath)
    {
        var path = Path.Combine(Application.DataFolder, FolderName, Path.GetFileName(filePath));
        string message;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Move(filePath, path, overwrite: true);
            message = StandInText.Get("standin_photo_saved", TextDirection.FilePath(Path.GetRelativePath(Application.DataFolder, path)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture could not be kept: {exception.Message}");
            message = StandInText.Get("standin_photo_failed", exception.Message.Replace(Application.DataFolder, "…", StringComparison.Ordinal));
        }

        StandInText.ShowNotice(StandInText.Get("standin_photo_title"), message);
    }
}
