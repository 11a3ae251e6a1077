using Quenbay.Foundation.Diagnostics;

namespace Quenbay.Gameplay.Services.Native;

/// <summary>Tells whether another app is installed, so that cross-promotion can skip it.</summary>
public static class InstallChecker
{
    public static bool IsAppInstalled(string appId, string? urlScheme = null) =>
        PluginBreadcrumbs.Track("app_installed_checker_is_app_installed", () => AndroidInstallChecker.IsAppInstalled(appId));
}
