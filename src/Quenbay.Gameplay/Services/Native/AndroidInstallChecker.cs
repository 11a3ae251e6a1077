namespace Quenbay.Gameplay.Services.Native;

/// <summary>Looks an app up by its package name; any failure means that it is not installed.</summary>
public static class AndroidInstallChecker
{
    public static bool IsAppInstalled(string name)
    {
        try
        {
            var appId = name.Trim().ToLowerInvariant();
            return PlatformServices.Current.DevicePlugin?.FindPackageName(appId)?.ToLowerInvariant() == appId;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
