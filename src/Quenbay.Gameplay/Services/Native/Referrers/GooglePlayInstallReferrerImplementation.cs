/*
 * Reads the install referrer through the platform's plug-in, which is looked up anew at each call.
 * Calls run inside a breadcrumb, and exceptions are logged here instead of reaching the caller.
 */
using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Native.Referrers;

/// <summary>Asks the referrer plug-in; without one, or when it fails, the referrer is empty.</summary>
public sealed class GooglePlayInstallReferrerImplementation : IGooglePlayInstallReferrer
{
    private static readonly DebugUtility Debug = new("InstallReferrerGooglePlay");

    /// <summary>
    /// Not cached: each read asks the plug-in again.
    /// </summary>
    public string ReferrerUrl => CallStatic("getReferrerUrl", plugin => plugin.GetReferrerUrl(), "");

    public void Initialize()
    {
        try
        {
            PluginBreadcrumbs.Track("install_referrer_initialize", () => PlatformServices.Current.InstallReferrer?.Initialize());
        }
        catch (Exception exception)
        {
            LogFailure("Initialize the InstallReferrer", exception);
        }
    }

    /// <summary>
    /// The name serves only the breadcrumb and the log text; the work is done by the delegate. A
    /// missing plug-in gives the default silently, a failing one gives it after an error is logged.
    /// </summary>
    private static T CallStatic<T>(string methodName, Func<IInstallReferrerPlugin, T> call, T defaultValue)
    {
        try
        {
            return PlatformServices.Current.InstallReferrer is { } plugin
                ? PluginBreadcrumbs.Track($"install_referrer_method_{methodName}", () => call(plugin))
                : defaultValue;
        }
        catch (Exception exception)
        {
            LogFailure($"call '{methodName}'", exception);
            return defaultValue;
        }
    }

    private static void LogFailure(string action, Exception exception) =>
        Debug.LogError($"Failed to {action}. Reason: {exception.Message}\nStacktrace:\n{exception.StackTrace}");
}
