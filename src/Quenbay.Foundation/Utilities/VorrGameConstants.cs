namespace Quenbay.Foundation.Utilities;

/// <summary>The game's identity, version and layer names.</summary>
public static class VorrGameConstants
{
    public const string GameTitle = "Quenbay: Zeruvodaruz";
    public const string GameShortcode = "VOPA";
    public const string Version = "1.5.0";
    public const int BuildNumber = 92780;
    public const string CurrentPlatform = "PLAYSTORE";
    public const PlatformType CurrentPlatformType = PlatformType.Playstore;
    public const float ReferenceDPI = 96f;
    public const string GridObjectsLayer = "GridObjects";
    public const string GridObjectsHiddenLayer = "GridObjectsHidden";
    public const string BuildingPreviewLayer = "BuildingPreview";

#if DEBUG
    private const string BuildFlavour = "Debug ";
#else
    private const string BuildFlavour = "";
#endif

    public static DateTime UnixOriginTimestamp => DateTime.UnixEpoch;

    public static string VersionString { get; } = $"{Version} ({BuildFlavour}Build {BuildNumber})";

    /// <summary>The build number, marked when the build is for debugging: data that the version text shows as it is.</summary>
    public static string BuildLabel { get; } = $"{BuildFlavour}{BuildNumber}";

    public static float CurrentDPI => Screen.Dpi > 0 ? Screen.Dpi : ReferenceDPI;
}
