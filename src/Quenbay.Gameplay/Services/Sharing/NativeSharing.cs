/*
 * Captures the screen, writes the picture as a PNG file in the cache folder and hands the file's
 * path with the texts to the adapter. The screen routine leads into ShareTexture2D, which writes
 * the file and calls ShareScreenshotAndText. The camera method stands apart: it gives back a
 * texture and writes no file.
 */
using System.Collections;
using System.Globalization;
using Quenbay.Engine.Rendering;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>Takes screenshots, writes them as PNG files and shares them.</summary>
public sealed class NativeSharing(INativeSharingAdapter adapter)
{
    private const string ScreenshotFolder = "Screenshots";

    // The title holds a colon, which not every file system allows.
    private static readonly string FileTitle = string.Concat(VorrGameConstants.GameTitle.Replace(' ', '_').Where(IsSafeInFileName));

    /// <summary>Gives null on a device that cannot share.</summary>
    public static NativeSharing? CreateNativeSharing() => CreateAdapter() is { } adapter ? new NativeSharing(adapter) : null;

    /// <summary>Renders one camera into a texture of the screen's size, which the caller disposes of.</summary>
    public static RenderTexture CreateRenderTextureFromCamera(Camera camera)
    {
        var texture = new RenderTexture(Screen.Width, Screen.Height);
        camera.TargetTexture = texture;
        camera.Render();
        // Lets the camera draw to the screen again; otherwise it would go on drawing into a
        // texture that the caller will dispose of.
        camera.TargetTexture = null;
        return texture;
    }

    public IEnumerator CreateAndShareScreenshotFromScreenRoutine(string header, string body)
    {
        // Waits until the frame is drawn, so that changes made to the scene earlier in this frame
        // are in the picture.
        yield return WaitForEndOfFrame.Instance;
        using var screenshot = Graphics.CaptureScreen();
        ShareTexture2D(header, body, screenshot);
    }

    public void ShareTexture2D(string header, string body, Texture texture)
    {
        try
        {
            // Does nothing to a folder that already exists.
            var folder = Directory.CreateDirectory(Path.Combine(Application.CacheFolder, ScreenshotFolder));
            // The invariant culture keeps the time stamp in Gregorian years and plain digits,
            // whatever the device's calendar.
            var path = Path.Combine(
                folder.FullName, string.Create(CultureInfo.InvariantCulture, $"{FileTitle}_{SystemClock.Now:yyyyMMddHHmmss}.png"));
            AtomicFile.WriteAllBytes(path, texture.EncodePng());
            ShareScreenshotAndText(header, body, path);
        }
        catch (Exception exception)
        {
            // A failure to write or share ends here, so the routine that asked for the share can
            // run on and restore its screen.
            Log.Warning($"Failed to share screenshot:\n{exception}");
        }
    }

    public void ShareScreenshotAndText(string header, string body, string filePath) =>
        PluginBreadcrumbs.Track("native_sharing_share_screenshot_and_text", () => adapter.ShareScreenshotAndText(header, body, filePath));

    private static INativeSharingAdapter? CreateAdapter() => PluginBreadcrumbs.Track(
        "native_sharing_create", () => PlatformServices.Current.ShareSheet is { } plugin ? new AndroidNativeSharingAdapter(plugin) : null);

    /// <summary>
    /// Spaces are already underscores when this runs, so "My Town: 2" becomes "My_Town_2".
    /// </summary>
    private static bool IsSafeInFileName(char letter) => char.IsAsciiLetterOrDigit(letter) || letter == '_';
}
