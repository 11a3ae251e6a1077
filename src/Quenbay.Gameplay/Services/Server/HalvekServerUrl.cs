/*
 * Builds each script address from the server address in AppSettings and a path of version,
 * platform folder and script name. The properties compute their value on every access, so they
 * follow a change of AppSettings.Current.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Server;

/// <summary>The addresses of the game server's scripts; empty while no server is set.</summary>
public static class HalvekServerUrl
{
    public static string UserPropsUrl => CreateUrl(VorrGameConstants.CurrentPlatformType, "userprops.php");

    public static string ApiUrl => CreateUrl(VorrGameConstants.CurrentPlatformType, "api.php");

    public static string ErrorUrl => CreateUrl(VorrGameConstants.CurrentPlatformType, "error.php");

    public static string AnrUrl => CreateUrl(VorrGameConstants.CurrentPlatformType, "anr.php");

    public static string NextGenLoggingUrl => CreateUrl(VorrGameConstants.CurrentPlatformType, "ng_log.php");

    /// <summary>
    /// For example, PlatformType.IOS with "api.php" gives the path v2/vopa-ios/api.php, which
    /// AppSettings.Address combines with the server address.
    /// </summary>
    public static string CreateUrl(PlatformType platform, string script) =>
        AppSettings.Address(AppSettings.Current.GameServerUrl, $"v2/{GetPathSegment(platform)}/{script}");

    private static string GetPathSegment(PlatformType platform)
    {
        switch (platform)
        {
            case PlatformType.Playstore:
                return "vopa";
            case PlatformType.IOS:
                return "vopa-ios";
            case PlatformType.WSA:
                return "vopa-windows";
            default:
                Log.Error($"Invalid {nameof(PlatformType)}: {platform}. Fallback to {PlatformType.Playstore}");
                // The recursion ends after one step because Playstore has a case of its own; an
                // unknown platform thus logs an error and uses the folder vopa.
                return GetPathSegment(PlatformType.Playstore);
        }
    }
}
