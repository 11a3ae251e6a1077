namespace Quenbay.Gameplay.Services.Native;

/// <summary>The device's identity and a few small services of its system.</summary>
public interface INativeBindings
{
    string CountryCode { get; }

    string DeviceUUID { get; }

    string UniqueID { get; }

    string AdvertisingID { get; }

    string VendorID { get; }

    string Referrer { get; }

    string JsonReferrer { get; }

    string DeviceOSVersion { get; }

    void Initialize();

    void ShowSpinner();

    void HideSpinner();

    void RateThisApp(string appId);
}
