/*
 * Holds the advertising consent for the rest of the game behind one requester, which is created on
 * first use: the ads service's form if the platform has one, otherwise a dummy that consents.
 * Answers from that requester pass through OnAnswered, which tells the caller first and then
 * raises ConsentChangedEvent.
 */
using System.Collections;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Consent.Advertising;

public delegate void ConsentChangedEventHandler(bool hasConsent);

/// <summary>The front of the advertising consent, which ads and the mobile service's analytics follow.</summary>
public static class AdConsentManager
{
    private static IAdConsentRequester? _adConsentRequester;

    static AdConsentManager()
    {
        // Drops the subscribers along with the requester, since static state would otherwise carry
        // over past the reset.
        ProcessState.OnReset(() =>
        {
            _adConsentRequester = null;
            ConsentChangedEvent = null;
        });
    }

    public static event ConsentChangedEventHandler? ConsentChangedEvent;

    public static bool HasConsent => Requester.HasConsent;

    public static bool CanManageConsent => Requester.CanManageConsent;

    private static IAdConsentRequester Requester =>
        _adConsentRequester ??=
            PlatformServices.Current.AdConsent is { } service ? new AdMobAdConsentRequester(service) : new AdConsentRequesterDummy();

    public static void RequestConsent(ConsentCallback? callback) => Requester.RequestConsent(success => OnAnswered(success, callback));

    public static IEnumerator RequestConsentRoutine()
    {
        var answered = false;
        // The dummy answers within this call, so the flag can be set before the wait begins.
        RequestConsent(_ => answered = true);
        yield return new WaitUntil(() => answered);
    }

    public static void ManageConsent(ConsentCallback? callback)
    {
        // Without a form to show, the caller gets false and ConsentChangedEvent is not raised, as
        // nothing can have changed.
        if (CanManageConsent)
        {
            Requester.ManageConsent(success => OnAnswered(success, callback));
        }
        else
        {
            callback?.Invoke(false);
        }
    }

    /// <summary>Lets the player change the consent, and says so in a popup when that is not possible.</summary>
    public static void ManageConsent(PopupManager popupManager) => ManageConsent(success =>
    {
        if (!success)
        {
            popupManager.RequestInActiveSequence(new GenericPopupRequest(ScreenView.ConsentFailedToShow)
                .SetTexts(Localization.Key("error"), Localization.Key("social_code_error"))
                .SetGreenOkButton());
        }
    });

    private static void OnAnswered(bool success, ConsentCallback? callback)
    {
        callback?.Invoke(success);
        // Carries HasConsent and not success, as the two can differ: a form that closes without an
        // error is a success even if ads may still not be requested. It is raised after each
        // answer, whether or not the consent changed.
        ConsentChangedEvent?.Invoke(HasConsent);
    }
}
