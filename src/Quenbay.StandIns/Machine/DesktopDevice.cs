using System.Runtime.InteropServices;
using Quenbay.Foundation;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.UI.Overlay;

namespace Quenbay.StandIns.Machine;

/// <summary>The device's facts on a desktop. Its ids are random, and nothing names the machine or its user.</summary>
public sealed class DesktopDevice : IDevicePlugin
{
    private const string DeviceIdKey = "standin_deviceID";

    public string CountryCode =>
        Application.SystemCulture.Name.Split('-') is [_, .., { Length: 2 } country] ? country.ToUpperInvariant() : "";

    public string DeviceId
    {
        get
        {
            if (!Preferences.HasKey(DeviceIdKey))
            {
                Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
            }

            return Preferences.GetString(DeviceIdKey);
        }
    }

    public string OSVersion => Environment.OSVersion.Version.ToString();

    public static SystemInfo DescribeSystem()
    {
        var system = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
        return new SystemInfo
        {
            Platform = system,
            DeviceName = $"{system} desktop",
            DeviceModel = $"{system} {RuntimeInformation.OSArchitecture}",
            DeviceType = DeviceType.Desktop,
            ProcessorType = $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} threads",
            SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        };
    }

    // A desktop gives out neither id, so the bindings make up lasting random ones.
    public string GetAdvertisingId() => "";

    public string GetAppSetId() => "";

    public void InitializeAppSetId()
    {
    }

    public void AddSpinner() => SystemOverlay.ShowSpinner();

    public void RemoveSpinner() => SystemOverlay.HideSpinner();

    /// <summary>A desktop has no app for store links, so the game's web page opens in its place, when one is set.</summary>
    public void OpenStoreLink(string link)
    {
        if (!Application.OpenUrl(AppSettings.Current.UpdateUrl))
        {
            SystemOverlay.Toast(StandInText.Get("standin_no_store_page"));
        }
    }

    public string? FindPackageName(string appId) => null;
}
