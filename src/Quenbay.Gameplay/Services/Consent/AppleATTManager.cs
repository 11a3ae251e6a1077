/*
 * Hides from callers whether the system has a tracking permission at all: where none is required,
 * HasConsent is true and a request answers at once.
 */
using System.Collections;
using Quenbay.Gameplay.Services.Native.TrackingTransparency;

namespace Quenbay.Gameplay.Services.Consent;

/// <summary>Asks for the system's tracking permission, on systems that require it.</summary>
public static class AppleATTManager
{
    public static bool HasConsent => !IsRequired || AppTrackingTransparencySDK.ConsentStatus == TrackingConsentStatus.Authorized;

    /// <summary>
    /// False once the player has answered, so a refusal is not asked about again.
    /// </summary>
    public static bool ShouldAskPermission => IsRequired && AppTrackingTransparencySDK.ConsentStatus == TrackingConsentStatus.NotDetermined;

    private static bool IsRequired => AppTrackingTransparencySDK.Available && AppTrackingTransparencySDK.PermissionRequired;

    public static void RequestConsentIfRequired(Action callback)
    {
        if (ShouldAskPermission)
        {
            // The answer itself is ignored; callers read HasConsent afterwards.
            AppTrackingTransparencySDK.RequestAppTrackingConsent(_ => callback());
        }
        else
        {
            callback();
        }
    }

    public static IEnumerator RequestATTIfRequiredRoutine()
    {
        var answered = false;
        RequestConsentIfRequired(() => answered = true);
        // An answer given within the request ends the loop without waiting a frame.
        while (!answered)
        {
            yield return null;
        }
    }
}
