namespace Quenbay.Foundation.Saving;

/// <summary>Why the last save of the game failed.</summary>
public enum StorageWarning
{
    None = 0,
    DiskFull = 1,
    CreateDirectoryUnauthorizedException = 2,
    Unknown = 3,
}
