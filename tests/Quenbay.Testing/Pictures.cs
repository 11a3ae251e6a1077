using Quenbay.Engine.Rendering;
using SkiaSharp;

namespace Quenbay.Testing;

/// <summary>Takes pictures of a running host on the software surface.</summary>
public static class Pictures
{
    /// <summary>The screen as it stands; the caller disposes the bitmap.</summary>
    public static SKBitmap TakePicture(this HeadlessHost host)
    {
        using var screen = Graphics.CaptureScreen();
        return screen.ReadPixels();
    }

    public static void SavePicture(this HeadlessHost host, string path)
    {
        using var screen = Graphics.CaptureScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, screen.EncodePng());
    }
}
