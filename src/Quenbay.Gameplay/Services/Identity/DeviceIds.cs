/*
 * Does its work in the constructor, which compares each id and the hardware snapshot with the copy
 * in storage, sends what differs and stores the new value. The storage passed in is the one
 * Serialize hands back, so the marks of what was sent survive only if the caller saves it. The
 * install referrer is sent once per storage, whatever its value.
 */
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.Services.Identity;

/// <summary>Sends the device's ids and hardware to analytics, each only when it differs from what was sent last.</summary>
public sealed class DeviceIds : IStorable
{
    private const string DeviceUuidKey = "LastSentDeviceUUID";
    private const string UuidKey = "LastSentUUID";
    private const string AdvertisersIdKey = "LastSentAdvertisersID";
    private const string VendorIdKey = "LastSentVendorID";
    private const string DeviceInfoKey = "LastSentDeviceInfo";
    private const string SentInstallReferrerKey = "SentAndroidInstallReferrer";

    private readonly StorageDictionary _storage;

    public DeviceIds(StorageDictionary storage)
    {
        _storage = storage;
        var bindings = NativeBindings.Instance;
        if (!storage.Get(SentInstallReferrerKey, false))
        {
            Analytics.SendAndroidInstallReferrerEvent(bindings.Referrer);
            storage.Set(SentInstallReferrerKey, true);
        }

        SendIfChanged(DeviceUuidKey, bindings.DeviceUUID, Analytics.DeviceUUID);
        SendIfChanged(UuidKey, bindings.UniqueID, Analytics.UUID);
        SendIfChanged(AdvertisersIdKey, bindings.AdvertisingID, Analytics.AdvertisersID);
        SendIfChanged(VendorIdKey, bindings.VendorID, Analytics.VendorID);

        var deviceInfo = DeviceInfo.Current();
        // Records compare by value, so one changed field, such as a screen turned from 1920 by
        // 1080 to 1080 by 1920, sends the whole snapshot again.
        if (deviceInfo != storage.GetModel(DeviceInfoKey, DeviceInfo.FromStorage))
        {
            Analytics.DeviceInfo(deviceInfo);
            storage.Set(DeviceInfoKey, deviceInfo);
        }

        UserProperties.SetVendorId(bindings.VendorID);
        UserProperties.SetAdvertisingId(bindings.AdvertisingID);
    }

    public StorageDictionary Serialize() => _storage;

    private void SendIfChanged(string key, string id, Action<string> send)
    {
        // An empty id is neither sent nor stored, so the last one sent stays on record and is not
        // repeated when it comes back.
        if (id.Length > 0 && id != _storage.Get(key, ""))
        {
            send(id);
            _storage.Set(key, id);
        }
    }
}
