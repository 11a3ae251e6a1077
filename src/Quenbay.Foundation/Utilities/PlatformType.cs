namespace Quenbay.Foundation.Utilities;

/// <summary>The store family that a build reports to the servers.</summary>
public enum PlatformType
{
    Playstore = 0,
    IOS = 1,
    WSA = 2,
}
