namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>The platform's share sheet.</summary>
public interface ISharePlugin
{
    void ShareScreenshotAndText(string body, string filePath);
}
