namespace Quenbay.Gameplay.Services.Native.TrackingTransparency;

/// <summary>A system's own question about tracking across apps.</summary>
public interface IATTImplementation
{
    bool AvailableOnPlatform { get; }

    bool PermissionRequired { get; }

    TrackingConsentStatus ConsentStatus { get; }

    void RequestAppTrackingConsent(Action<TrackingConsentStatus>? callback);
}
