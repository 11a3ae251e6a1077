/*
 * Gives static access to a single IFirebase, built on the first use of any member and dropped when
 * the process state is reset. Building it also subscribes to changes of the advertising consent,
 * which are passed on to analytics. Reading a property therefore creates the wrapper but does not
 * initialise it; Initialize returns a routine that the caller has to run.
 */
using System.Collections;
using Quenbay.Gameplay.Services.Consent.Advertising;

namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>The front of the mobile service. It does nothing until the start-up has initialised it.</summary>
public static class FirebaseManager
{
    private static IFirebase? _implementation;

    static FirebaseManager()
    {
        ProcessState.OnReset(() => _implementation = null);
    }

    public static bool IsAvailable => Implementation.IsAvailable;

    public static IFirebaseAnalytics Analytics => Implementation.Analytics;

    public static IFirebaseMessagingGifts MessagingGifts => Implementation.MessagingGifts;

    public static IFirebaseMessagingPopupRequest MessagingPopupRequest => Implementation.MessagingPopupRequest;

    public static IFirebaseRemoteConfig RemoteConfig => Implementation.RemoteConfig;

    public static string? MessageToken => Implementation.MessageToken;

    private static IFirebase Implementation
    {
        get
        {
            if (_implementation is null)
            {
                _implementation = new VorrFirebase(PlatformServices.Current.MobileService);
                AdConsentManager.ConsentChangedEvent += OnAdConsentChanged;
            }

            return _implementation;
        }
    }

    public static IEnumerator Initialize() => Implementation.Initialize();

    public static IEnumerator SyncWithServer() => Implementation.SyncWithServer();

    /// <summary>
    /// Looks the implementation up at each call, so a change reaches the current instance and not
    /// one dropped by a reset.
    /// </summary>
    private static void OnAdConsentChanged(bool hasConsent) => Analytics.SetConsent(hasConsent);
}
