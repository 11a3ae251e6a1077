namespace Quenbay.Gameplay.Services.Sharing;

/// <summary>Shares through the share-sheet plug-in, which has no place for a header.</summary>
public sealed class AndroidNativeSharingAdapter(ISharePlugin plugin) : INativeSharingAdapter
{
    public void ShareScreenshotAndText(string header, string body, string filePath) => plugin.ShareScreenshotAndText(body, filePath);
}
