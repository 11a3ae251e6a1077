/*
 * Checks that the Android bindings settle on an id at the first read and keep it. Each test reads
 * an id, gives the device new ids, and asks a new AndroidNativeBindings object, so an unchanged
 * answer has to come from what was kept outside the first object. The nested Device plays the
 * plugin, with ids that a test can change between reads.
 */
using Quenbay.Gameplay.Services.Native;

namespace Quenbay.Gameplay.Tests.Services;

/// <summary>The ids the server knows a device by are fixed the first time they are read, whatever the device gives out later.</summary>
public sealed class LastingDeviceIdTests : IDisposable
{
    private const string Zero = "00000000-0000-0000-0000-000000000000";
    private const string AdId = "6f1c2a9e-1b2d-4c3e-8f4a-5b6c7d8e9f01";
    private const string AppSetId = "0d9e8f7a-6b5c-4d3e-2f1a-0b9c8d7e6f5a";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The advertising id is tried first and the app set id second. A null expectation marks the
    /// case where neither serves and the id comes from elsewhere, so its value can't be known
    /// ahead.
    /// </summary>
    [Theory]
    [InlineData(AdId, "", AdId)]
    [InlineData(Zero, AppSetId, AppSetId)]
    [InlineData("", AppSetId, AppSetId)]
    [InlineData(null, AppSetId, AppSetId)]
    [InlineData(Zero, "", null)]
    public void The_unique_id_is_the_first_id_the_device_gives_and_never_changes(string? advertisingId, string appSetId, string? expected)
    {
        var device = new Device { AdvertisingId = advertisingId, AppSetId = appSetId };

        var first = new AndroidNativeBindings(device).UniqueID;
        (device.AdvertisingId, device.AppSetId) = (Guid.NewGuid().ToString(), Guid.NewGuid().ToString());
        var bindings = new AndroidNativeBindings(device);

        // With no expected value this compares first with itself and passes, which leaves the
        // check of the form below to judge the id.
        Assert.Equal(expected ?? first, first);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
        // The advertising id is answered with the kept unique id too, not with the new one that
        // the device now gives.
        Assert.Equal((first, first), (bindings.UniqueID, bindings.AdvertisingID));
        Assert.Equal("", bindings.JsonReferrer);
    }

    [Theory]
    [InlineData(AppSetId, AppSetId)]
    [InlineData("", null)]
    public void The_vendor_id_is_the_first_app_set_id_and_never_changes(string appSetId, string? expected)
    {
        var device = new Device { AppSetId = appSetId };

        var first = new AndroidNativeBindings(device).VendorID;
        device.AppSetId = Guid.NewGuid().ToString();
        var later = new AndroidNativeBindings(device).VendorID;

        Assert.Equal(expected ?? first, first);
        // An id in the dashed form has 36 characters: 32 digits and 4 dashes. This is what checks
        // the case without an app set id.
        Assert.Equal(36, first.Length);
        Assert.Equal(first, later);
    }

    private sealed class Device : IDevicePlugin
    {
        public string? AdvertisingId { get; set; }

        public string AppSetId { get; set; } = "";

        public string CountryCode => "DE";

        public string DeviceId => "android";

        public string OSVersion => "14";

        /// <summary>
        /// A null id throws instead of being returned, so the null case above tests that the
        /// bindings get past a failing plugin call.
        /// </summary>
        public string GetAdvertisingId() => AdvertisingId ?? throw new InvalidOperationException("No advertising-id service.");

        public void InitializeAppSetId()
        {
        }

        public string GetAppSetId() => AppSetId;

        public void AddSpinner()
        {
        }

        public void RemoveSpinner()
        {
        }

        public void OpenStoreLink(string link)
        {
        }

        public string? FindPackageName(string appId) => null;
    }
}
