/*
 * Fills a UserPropertyStore with values taken from the platform, the settings, the attribution
 * data and the player's consent. The constructor sets only quessa_id; the device and app values
 * wait for SetDefaultUserProperties, and campaign and consent for their own calls. All of them go
 * through Set into the store, which skips empty values and ones that it already holds, so
 * repeating a call with the same values does not count as a change.
 */
using System.Globalization;
using Quenbay.Foundation;
using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Telemetry.Package;

/// <summary>The properties that the analytics package sets by itself.</summary>
public sealed class SpecialUserProperties
{
    private const bool IsDevelop = false;

    private readonly UserPropertyStore _store;

    public SpecialUserProperties(UserPropertyStore store, string quessaId)
    {
        _store = store;
        Set(QuessaUserPropertyType.User, ("quessa_id", quessaId));
    }

    public void SetDefaultUserProperties()
    {
        var system = PlatformServices.Current.SystemInfo;
        // False is not an empty value to StoredValue, so the property is stored.
        Set(QuessaUserPropertyType.User, ("is_develop", IsDevelop));
        // The values are read once per call, so a later change of screen size shows only after
        // another call. The graphics device id is turned into text and therefore travels as a
        // string.
        Set(
            QuessaUserPropertyType.Device,
            ("platform", system.Platform),
            ("device_name", system.DeviceName),
            ("device_model", system.DeviceModel),
            ("device_type", system.DeviceType),
            ("graphics_device_id", system.GraphicsDeviceId.ToString(CultureInfo.InvariantCulture)),
            ("graphics_device_name", system.GraphicsDeviceName),
            ("graphics_memory_size", system.GraphicsMemorySize),
            ("processor_type", system.ProcessorType),
            ("system_memory_size", system.SystemMemorySize),
            ("screen_height", Screen.Height),
            ("screen_width", Screen.Width));
        Set(
            QuessaUserPropertyType.App,
            // The game's own version, as the game server and the error reports know it, not the build's file version.
            ("app_version", VorrGameConstants.Version),
            ("bundle_name", AppSettings.Current.AppIdentifier),
            ("install_source", system.InstallerName),
            ("install_mode", system.InstallMode));
    }

    /// <summary>
    /// A null field does not clear the property: if the store holds adjust_network and the new data
    /// has no Network, the earlier network stays.
    /// </summary>
    public void SetAdjustCampaignUserProperties(QuessaAdjustData data) => Set(
        QuessaUserPropertyType.Campaign,
        ("adjust_sdk_version", data.SdkVersion),
        ("adjust_adid", data.Adid),
        ("adjust_network", data.Network),
        ("adjust_adgroup", data.Adgroup),
        ("adjust_campaign", data.Campaign),
        ("adjust_creative", data.Creative),
        ("adjust_clickLabel", data.ClickLabel),
        ("adjust_trackerName", data.TrackerName),
        ("adjust_trackerToken", data.TrackerToken),
        ("adjust_costType", data.CostType),
        ("adjust_costAmount", data.CostAmount),
        ("adjust_costCurrency", data.CostCurrency));

    public void SetConsentUserProperty(bool hasConsent) => Set(QuessaUserPropertyType.User, ("consent", hasConsent));

    private void Set(QuessaUserPropertyType type, params ReadOnlySpan<(string Key, object? Value)> properties)
    {
        foreach (var (key, value) in properties)
        {
            _store.SetUserProperty(type, key, value);
        }
    }
}
