namespace Quenbay.Gameplay.Features.Ads.CrossPromo;

/// <summary>What the game asks of the promotion package.</summary>
public readonly record struct CrossPromoConfig(
    string AppId, bool EnableInterstitials, bool EnableBanners, bool EnableIcons, bool UseSmallAssets);

/// <summary>The store whose package identifiers the reports carry.</summary>
public enum PlatformType
{
    GooglePlay = 0,
    iOS = 1,
    Windows = 2,
    OSX = 3,
    Amazon = 4,
}

/// <summary>Where the package keeps its files, and for which store it reports.</summary>
public static class CrossPromoConstants
{
    public const PlatformType CurrentPlatform = PlatformType.GooglePlay;

    /// <summary>The image cache, which also holds the save file.</summary>
    public static string CacheDir => Path.Combine(Application.DataFolder, "promocache");

    public static string SaveFilePath => Path.Combine(CacheDir, "promo");
}

/// <summary>The package's own log lines.</summary>
public static class CrossPromoDebug
{
    public static readonly Foundation.Diagnostics.DebugUtility Logger = new("CrossPromoSDK");
}
