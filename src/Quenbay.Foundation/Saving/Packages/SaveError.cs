namespace Quenbay.Foundation.Saving.Packages;

/// <summary>How the last load or save of a small save file ended.</summary>
public enum SaveError
{
    None = 0,
    DiskFull = 1,
    CreateDirectoryUnauthorizedException = 2,
    Unknown = 3,
}
