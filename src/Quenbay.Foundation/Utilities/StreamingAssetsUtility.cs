using System.Collections;

namespace Quenbay.Foundation.Utilities;

/// <summary>Reads a shipped text file from a routine.</summary>
public static class StreamingAssetsUtility
{
    /// <summary>Calls back on a later frame with the text, or with null when there is no such file.</summary>
    public static IEnumerator LoadStreamingAssetAsync(string filePath, Action<string?> callback)
    {
        yield return null;
        callback(Resources.LoadText(filePath));
    }
}
