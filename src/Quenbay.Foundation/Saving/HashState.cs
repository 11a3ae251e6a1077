namespace Quenbay.Foundation.Saving;

/// <summary>How the loaded save file compared with the digest recorded when it was written.</summary>
public enum HashState
{
    /// <summary>No file was loaded.</summary>
    NotGenerated = 0,

    /// <summary>No digest was recorded for the file.</summary>
    NotFound = 1,
    Mismatch = 2,
    Match = 3,
}
