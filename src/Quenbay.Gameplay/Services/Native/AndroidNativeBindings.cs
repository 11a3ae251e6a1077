/*
 * Answers identity questions from the device plug-in and falls back to empty text without one.
 * UniqueID and VendorID are also written to the preferences, so later runs read the stored value
 * and no longer ask the device.
 */
using Quenbay.Gameplay.Services.Native.Referrers;

namespace Quenbay.Gameplay.Services.Native;

/// <summary>The device bindings over the device plug-in. The two lasting ids are fixed the first time they are read.</summary>
public sealed class AndroidNativeBindings(IDevicePlugin? plugin) : INativeBindings
{
    private const string UniqueIdKey = "nativebindings_uniqueID";
    private const string AppSetIdKey = "nativebindings_appSetID";

    private string? _countryCode;
    private string? _deviceUuid;

    /// <summary>
    /// An empty code is not kept: the plug-in is asked again at each read until it gives one.
    /// </summary>
    public string CountryCode => string.IsNullOrEmpty(_countryCode) ? _countryCode = plugin?.CountryCode ?? "" : _countryCode;

    /// <summary>
    /// Unlike the country code, an empty id is kept too, because only null triggers a new read.
    /// </summary>
    public string DeviceUUID => _deviceUuid ??= plugin?.DeviceId ?? "";

    /// <summary>
    /// Tries the advertising id first, then the app set id; GetLastingId makes up a random one if
    /// both are missing.
    /// </summary>
    public string UniqueID => GetLastingId(UniqueIdKey, () => TryReadId(device => device.GetAdvertisingId()) ?? TryReadAppSetId());

    public string AdvertisingID => UniqueID;

    public string VendorID => GetLastingId(AppSetIdKey, TryReadAppSetId);

    public string Referrer => InstallReferrers.GooglePlayInstallReferrer.ReferrerUrl;

    public string JsonReferrer => "";

    public string DeviceOSVersion
    {
        get
        {
            try
            {
                return plugin?.OSVersion ?? "";
            }
            catch (Exception exception)
            {
                Log.Error("[Vorr] Got Exception " + exception.Message);
                return "";
            }
        }
    }

    public void Initialize() => plugin?.InitializeAppSetId();

    public void ShowSpinner() => plugin?.AddSpinner();

    public void HideSpinner() => plugin?.RemoveSpinner();

    public void RateThisApp(string appId) => plugin?.OpenStoreLink("market://details?id=" + appId);

    private static string GetLastingId(string key, Func<string?> readFromDevice)
    {
        var id = Preferences.GetString(key, "");
        if (id.Length == 0)
        {
            id = readFromDevice() ?? Guid.NewGuid().ToString();
            // Stored at once, since a random id could not be found again in the next run.
            Preferences.SetString(key, id);
            Preferences.Save();
        }

        return id;
    }

    private string? TryReadAppSetId() => TryReadId(device => device.GetAppSetId());

    private string? TryReadId(Func<IDevicePlugin, string> read)
    {
        try
        {
            var id = plugin is null ? null : read(plugin);
            // Empty text and "00000000-0000-0000-0000-000000000000" both count as no id, which
            // lets the caller's ?? move on to its next source.
            return string.IsNullOrEmpty(id) || id == Guid.Empty.ToString() ? null : id;
        }
        catch (Exception)
        {
            // Devices without the id service are common, and the next source serves as well.
            return null;
        }
    }
}
