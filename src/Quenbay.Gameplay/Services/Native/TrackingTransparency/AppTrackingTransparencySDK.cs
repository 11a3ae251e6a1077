/*
 * Forwards to one fixed implementation, the stub, so no question is shown: Available and
 * PermissionRequired are false, and a request calls back before it returns, with Unknown.
 */
namespace Quenbay.Gameplay.Services.Native.TrackingTransparency;

/// <summary>The front of the system's tracking question.</summary>
public static class AppTrackingTransparencySDK
{
    private static readonly IATTImplementation Implementation = new ATTStubImplementation();

    public static bool Available => Implementation.AvailableOnPlatform;

    public static bool PermissionRequired => Implementation.PermissionRequired;

    public static TrackingConsentStatus ConsentStatus => Implementation.ConsentStatus;

    public static void RequestAppTrackingConsent(Action<TrackingConsentStatus>? callback) =>
        Implementation.RequestAppTrackingConsent(callback);
}
