using Quenbay.Foundation.Routines;

namespace Quenbay.Gameplay.Services.Native.TrackingTransparency;

/// <summary>The tracking question on a system that does not ask it.</summary>
public sealed class ATTStubImplementation : IATTImplementation
{
    public bool AvailableOnPlatform => false;

    public bool PermissionRequired => false;

    public TrackingConsentStatus ConsentStatus => TrackingConsentStatus.Unknown;

    public void RequestAppTrackingConsent(Action<TrackingConsentStatus>? callback) =>
        callback?.Invoke(ATTUtils.ResponseStringToConsentStatus("Unknown"));
}
