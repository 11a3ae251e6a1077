namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>Hands a picture and a text to the system's sharing.</summary>
public interface INativeSharingAdapter
{
    void ShareScreenshotAndText(string header, string body, string filePath);
}
